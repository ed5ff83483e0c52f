
namespace BusyFingers.Game.Kit;

/// <summary>Particle materials chosen at run time (a stream in the colour the child picked).</summary>
public abstract partial class SceneScript
{
    /// <summary>
    /// Draws the emitter's particles with the sprite <paramref name="material"/>; a name the content lacks (a colour
    /// never picked in this run) leaves the preset's own look, which is never an error.
    /// </summary>
    internal void SetMaterial(string emitter, string material) => EmitterOf(emitter).Texture = material;
}
