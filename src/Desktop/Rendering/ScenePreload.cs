using BusyFingers.Platform.Particles;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// Lists every sprite and sound a newly loaded scene may show or play, hidden objects and particle textures included,
/// so art that appears later in the scene (a hint hand, a prize) is already rasterized when it is first drawn and the
/// scene's sounds are synthesized before they are played. Objects kept across loads are part of every scene.
/// </summary>
public static class ScenePreload
{
    public static (HashSet<string> Sprites, HashSet<string> Sounds) Collect(SceneWorld world, ParticleSystem particles)
    {
        var sprites = new HashSet<string>(StringComparer.Ordinal);
        var sounds = new HashSet<string>(StringComparer.Ordinal);
        foreach (var root in world.Roots)
        {
            Collect(root, particles, sprites, sounds);
        }
        return (sprites, sounds);
    }

    private static void Collect(SceneObject obj, ParticleSystem particles, HashSet<string> sprites, HashSet<string> sounds)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        if (obj.SpriteRenderer?.Sprite is { } sprite)
        {
            sprites.Add(sprite);
        }
        if (obj.Emitter is { } emitter && (emitter.Texture ?? particles.Presets.Find(emitter.Preset)?.Sprite) is { } particle)
        {
            sprites.Add(particle);
        }
        if (obj.AudioSource?.Clip is { Length: > 0 } clip)
        {
            sounds.Add(clip);
        }
        if (obj.TapButton?.Sound is { Length: > 0 } press)
        {
            sounds.Add(press);
        }
        if ((obj.TogglePart?.Sound ?? obj.SliderPart?.Sound) is { Length: > 0 } control)
        {
            sounds.Add(control);
        }
        foreach (var child in obj.Children)
        {
            Collect(child, particles, sprites, sounds);
        }
    }
}
