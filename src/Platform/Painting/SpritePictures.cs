using System.Collections.Concurrent;
using BusyFingers.Platform.Content;

namespace BusyFingers.Platform.Painting;

/// <summary>
/// Sprites of the art folder drawn at 100 pixels per unit, the kit's own scale, with no margin: a 500 x 600 viewBox
/// becomes 500 x 600 layer pixels. Drawn once per run and kept; each scene gets its own copy to change.
/// </summary>
public sealed class SpritePictures(string? artFolder)
{
    private readonly ConcurrentDictionary<string, (int Width, int Height, byte[] Pixels)?> drawn = new(StringComparer.Ordinal);

    /// <summary>A fresh layer with the sprite's pixels, or null when the art folder lacks it or it cannot be read.</summary>
    public PixelLayer? Load(string sprite, out string? problem)
    {
        problem = null;
        if (artFolder == null || !IsPlainName(sprite))
        {
            problem = artFolder == null ? "no art folder" : "not a sprite name";
            return null;
        }
        var raster = drawn.GetOrAdd(sprite, Draw);
        if (raster is not { } r)
        {
            problem = "missing or unreadable";
            return null;
        }
        var layer = new PixelLayer(sprite, r.Width, r.Height);
        System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(r.Pixels).CopyTo(layer.Data);
        return layer;
    }

    private (int Width, int Height, byte[] Pixels)? Draw(string sprite)
    {
        var file = Path.Combine(artFolder!, sprite + ".svg");
        try
        {
            var text = File.ReadAllText(file);
            return SvgPixels.Render(text, SvgFrame.Read(text), 1f, 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>Resource names are relative paths of letters, digits, '_', '-' and '/': nothing can step out of the art folder.</summary>
    private static bool IsPlainName(string name)
    {
        if (name.Length == 0 || name.StartsWith('/') || name.Contains("..", StringComparison.Ordinal) || name.Contains("//", StringComparison.Ordinal))
        {
            return false;
        }
        foreach (var c in name)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '/'))
            {
                return false;
            }
        }
        return true;
    }
}
