using BusyFingers.Engine;

namespace BusyFingers.Platform.Painting;

/// <summary>The colours of a rainbow stroke: the game's palette from red round to pink, blended along the stroke.</summary>
internal static class Rainbow
{
    /// <summary>Stroke pixels from one colour to the next.</summary>
    public const float Band = 48f;

    private static readonly Rgba[] Colours =
    [
        Rgba.FromHex("#FF5A5F"), Rgba.FromHex("#FF9F43"), Rgba.FromHex("#FFD23F"), Rgba.FromHex("#5CD67A"),
        Rgba.FromHex("#4FA8FF"), Rgba.FromHex("#A56BFF"), Rgba.FromHex("#FF7EB6"),
    ];

    public static Rgba At(float distance)
    {
        var position = Math.Max(0f, distance) / Band;
        var i = (int)MathF.Floor(position);
        var t = position - i;
        var a = Colours[i % Colours.Length];
        var b = Colours[(i + 1) % Colours.Length];
        return new Rgba(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t));
    }
}
