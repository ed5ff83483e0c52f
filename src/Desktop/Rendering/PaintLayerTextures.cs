using BusyFingers.Platform.Painting;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// The painting kit's layers on the GPU. A layer's texture is made the first time it is shown and then only its
/// changed tiles are sent, a run of tiles along a row at a time, so a stroke uploads the few rectangles it touched.
/// Textures of a scene that has gone, or of layers no longer shown, are freed.
/// </summary>
public sealed class PaintLayerTextures(GraphicsDevice device) : IDisposable
{
    private readonly Dictionary<PixelLayer, (Texture2D Texture, long Frame)> textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<PixelLayer> unused = [];
    private uint[] scratch = [];
    private int generation = -1;
    private long frame;

    /// <summary>Pixels sent in the last frame, for benchmarks.</summary>
    public long UploadedPixels { get; private set; }

    public void BeginFrame(PaintingService kit)
    {
        frame++;
        UploadedPixels = 0;
        if (kit.Generation != generation)
        {
            generation = kit.Generation;
            FreeAll();
        }
    }

    /// <summary>The layer's texture, brought up to date; <paramref name="sent"/> is the layer's area sent now (empty when none).</summary>
    public Texture2D Get(PixelLayer layer, out PixelRect sent)
    {
        sent = PixelRect.Empty;
        if (!textures.TryGetValue(layer, out var entry))
        {
            entry = (new Texture2D(device, layer.Width, layer.Height, false, SurfaceFormat.Color), frame);
            layer.Changed.MarkAll();
        }
        textures[layer] = (entry.Texture, frame);
        if (layer.Changed.Any)
        {
            sent = layer.Changed.Bounds;
            Upload(layer, entry.Texture);
        }
        return entry.Texture;
    }

    /// <summary>Frees textures not shown for a while (a picture closed, a thumbnail page left).</summary>
    public void EndFrame()
    {
        foreach (var (layer, entry) in textures)
        {
            if (frame - entry.Frame > 120)
            {
                unused.Add(layer);
            }
        }
        foreach (var layer in unused)
        {
            textures[layer].Texture.Dispose();
            textures.Remove(layer);
        }
        unused.Clear();
    }

    private void Upload(PixelLayer layer, Texture2D texture)
    {
        var cursor = 0;
        while (layer.Changed.NextRun(ref cursor, out var run))
        {
            var n = run.Width * run.Height;
            if (scratch.Length < n)
            {
                scratch = new uint[Math.Max(n, scratch.Length * 2)];
            }
            for (var y = run.Y0; y < run.Y1; y++)
            {
                layer.Span(y, run.X0, run.X1).CopyTo(scratch.AsSpan((y - run.Y0) * run.Width, run.Width));
            }
            texture.SetData(0, new Rectangle(run.X0, run.Y0, run.Width, run.Height), scratch, 0, n);
            UploadedPixels += n;
        }
        layer.Changed.Clear();
    }

    private void FreeAll()
    {
        foreach (var entry in textures.Values)
        {
            entry.Texture.Dispose();
        }
        textures.Clear();
    }

    public void Dispose() => FreeAll();
}
