using BusyFingers.Platform.Particles;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// Asks for every sprite a newly loaded scene may show, hidden objects and particle textures included, so art that
/// appears later in the scene (a hint hand, a prize) is already rasterized when it is first drawn.
/// </summary>
public static class ScenePreload
{
    public static void Request(SceneWorld world, ParticleSystem particles, SpriteTextures textures)
    {
        foreach (var root in world.Roots)
        {
            Request(root, particles, textures);
        }
    }

    private static void Request(SceneObject obj, ParticleSystem particles, SpriteTextures textures)
    {
        if (obj.SpriteRenderer?.Sprite is { } sprite)
        {
            textures.Get(sprite);
        }
        if (obj.Emitter is { } emitter && (emitter.Texture ?? particles.Presets.Find(emitter.Preset)?.Sprite) is { } particle)
        {
            textures.Get(particle);
        }
        foreach (var child in obj.Children)
        {
            Request(child, particles, textures);
        }
    }
}
