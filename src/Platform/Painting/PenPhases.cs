using SkiaSharp;

namespace BusyFingers.Platform.Painting;

/// <summary>
/// A pen shape drawn at one size and shifted by quarter pixels both ways (sixteen copies, made as they are first
/// needed), so every stamp is a plain blend of ready pixels that still lands a quarter pixel from the exact point:
/// strokes stay smooth without resampling each stamp. Skia does the resampling, once per size; measured here, Skia
/// stamping each stamp at its fractional place cost about 70 µs a stamp, the ready copies about 6 µs.
/// Pens larger than <see cref="DirectSide"/> at scale 1 are stamped as they are, on whole pixels.
/// </summary>
internal sealed class PenPhases
{
    public const int Steps = 4;
    private const int DirectSide = 160;

    private readonly PenImage?[] phases = new PenImage?[Steps * Steps];

    public PenPhases(PixelLayer pen, float scale)
    {
        Pen = pen;
        Scale = scale;
        Version = pen.Version;
        Width = Math.Max(1, (int)MathF.Round(pen.Width * scale));
        Height = Math.Max(1, (int)MathF.Round(pen.Height * scale));
        Direct = Width == pen.Width && Height == pen.Height && Math.Max(Width, Height) > DirectSide;
    }

    public PixelLayer Pen { get; }
    public float Scale { get; }
    public long Version { get; }

    /// <summary>The stamp's size in layer pixels.</summary>
    public int Width { get; }
    public int Height { get; }

    /// <summary>Stamped from the pen's own pixels.</summary>
    public bool Direct { get; }

    public bool Matches(PixelLayer pen, float scale) => ReferenceEquals(pen, Pen) && scale == Scale && (Direct || pen.Version == Version);

    /// <summary>The copy for a stamp whose top-left corner falls at (x, y); <paramref name="left"/> and <paramref name="top"/> are where to put it.</summary>
    public PenImage For(float x, float y, out int left, out int top)
    {
        if (Direct)
        {
            left = (int)MathF.Round(x);
            top = (int)MathF.Round(y);
            return new PenImage(Pen.Data, Pen.Width, Pen.Height, Pen.Width);
        }
        var fx = MathF.Floor(x);
        var fy = MathF.Floor(y);
        var px = Math.Min(Steps - 1, (int)MathF.Round((x - fx) * Steps));
        var py = Math.Min(Steps - 1, (int)MathF.Round((y - fy) * Steps));
        left = (int)fx;
        top = (int)fy;
        ref var slot = ref phases[(py * Steps) + px];
        slot ??= Draw(px / (float)Steps, py / (float)Steps);
        return slot.Value;
    }

    private PenImage Draw(float dx, float dy)
    {
        // One pixel more each way than the stamp, for the shifted edge.
        var w = Width + 1;
        var h = Height + 1;
        var data = GC.AllocateArray<uint>(w * h, pinned: true);
        using var image = SkiaViews.Image(Pen);
        using var surface = SkiaViews.Surface(data, w, h);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(image, new SKRect(dx, dy, dx + Width, dy + Height), SkiaViews.Smooth, paint);
        surface.Canvas.Flush();
        return new PenImage(data, w, h, w);
    }
}
