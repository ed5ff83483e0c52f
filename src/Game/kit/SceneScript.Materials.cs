namespace BusyFingers.Game.Kit;

/// <summary>Particle materials, by resource name (often built from a chosen colour).</summary>
public abstract partial class SceneScript
{
    /// <summary>
    /// Draws the emitter's particles with the material of that name; a name the content lacks clears the material,
    /// so the preset's own look shows (never an error).
    /// </summary>
    internal void SetMaterial(string emitter, string material) => EmitterOf(emitter).Texture = material;
}
