using System.Numerics;
using BusyFingers.Platform.Particles;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Scene.Components;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// Draws the particles model's living particles: each is its sprite (the emitter's material, else its preset's own),
/// centred on the particle, turned and scaled to the
/// particle's width, tinted in premultiplied alpha. Emitters are found by owner once a frame, so an emitter's
/// particles are drawn at its owner's place in the draw order.
/// </summary>
public sealed class ParticleDrawer(ParticleSystem system, SpriteTextures textures)
{
    private readonly Dictionary<ParticleEmitter, int> batchOf = new(ReferenceEqualityComparer.Instance);

    /// <summary>Indexes this frame's batches by emitter; call after the frame's update, before drawing.</summary>
    public void Prepare()
    {
        batchOf.Clear();
        for (var i = 0; i < system.BatchCount; i++)
        {
            batchOf[system.GetBatch(i).Emitter] = i;
        }
    }

    public void Draw(QuadBatch batch, SceneObject owner)
    {
        if (owner.Emitter is not { } emitter || !batchOf.TryGetValue(emitter, out var index))
        {
            return;
        }
        var particles = system.GetBatch(index);
        // A material set during the scene may still be on its way: the preset's own picture stands in meanwhile.
        if (particles.Particles.IsEmpty || (textures.Get(particles.Sprite) ?? textures.Get(particles.PresetSprite)) is not { } sprite)
        {
            return;
        }
        foreach (ref readonly var p in particles.Particles)
        {
            var scale = p.Size / sprite.ArtSize.X;
            var (sin, cos) = MathF.SinCos(p.Rotation * (MathF.PI / 180f));
            var m = new Matrix4x4(
                scale * cos, scale * sin, 0f, 0f,
                -scale * sin, scale * cos, 0f, 0f,
                0f, 0f, 1f, 0f,
                p.X, p.Y, 0f, 1f);
            var q = SpriteGeometry.Corners(m, sprite.ImageSize, sprite.PivotFromTopLeft, false);
            var c = p.Color;
            var colour = new Color(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
            batch.Draw(sprite.Texture, Vertices.At(q.TopLeft, colour, 0, 0), Vertices.At(q.TopRight, colour, 1, 0),
                Vertices.At(q.BottomLeft, colour, 0, 1), Vertices.At(q.BottomRight, colour, 1, 1));
        }
    }
}
