/*
 * Holds a colour as four immutable floats, which nothing here clamps to range.
 */
namespace BusyFingers.Engine;

/// <summary>A straight (not premultiplied) colour with components from 0 to 1.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba White = new(1f, 1f, 1f, 1f);
    /// <summary>
    /// The colour under the zero alpha is white, so WithAlpha(1f) gives White, not black.
    /// </summary>
    public static readonly Rgba Clear = new(1f, 1f, 1f, 0f);

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba FromHex(string hex)
    {
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        if (s.Length is not (6 or 8) || !uint.TryParse(s, System.Globalization.NumberStyles.HexNumber, null, out var v))
        {
            throw new FormatException($"not a colour: \"{hex}\"");
        }
        if (s.Length == 6)
        {
            // Six digits carry no alpha, so they move up a byte and FF fills it: 336699 becomes
            // 336699FF, fully opaque.
            v = (v << 8) | 0xFF;
        }
        return new Rgba(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }
}
