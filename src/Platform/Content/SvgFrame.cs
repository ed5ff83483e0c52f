using System.Globalization;
using System.Numerics;
using System.Xml;

namespace BusyFingers.Platform.Content;

/// <summary>
/// What the root element of a sprite says about its placement: the viewBox (in authored pixels)
/// and the pivot. The pivot is the centre unless the root carries <c>data-pivot="x y"</c> in viewBox
/// coordinates, as the hint hand does for its fingertip.
/// </summary>
public readonly record struct SvgFrame(Vector2 ViewBoxOrigin, Vector2 ViewBoxSize, Vector2 Pivot)
{
    public const string PivotAttribute = "data-pivot";

    /// <summary>The pivot measured from the viewBox's top-left corner, in authored pixels.</summary>
    public Vector2 PivotFromTopLeft => Pivot - ViewBoxOrigin;

    /// <summary>Reads the root element only; the rest of the document is Skia's business.</summary>
    public static SvgFrame Read(string svgText)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = 16 * 1024 * 1024,
            IgnoreComments = true,
        };
        using var reader = XmlReader.Create(new StringReader(svgText), settings);
        try
        {
            reader.MoveToContent();
        }
        catch (XmlException e)
        {
            throw new InvalidDataException($"not an SVG document: {e.Message}", e);
        }
        if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "svg")
        {
            throw new InvalidDataException("the root element is not <svg>");
        }
        var (origin, size) = ReadViewBox(reader);
        var pivotText = reader.GetAttribute(PivotAttribute);
        var pivot = pivotText is null ? origin + (size / 2f) : ParsePair(pivotText, PivotAttribute);
        return new SvgFrame(origin, size, pivot);
    }

    private static (Vector2 Origin, Vector2 Size) ReadViewBox(XmlReader root)
    {
        var viewBox = root.GetAttribute("viewBox");
        if (viewBox is not null)
        {
            var n = ParseNumbers(viewBox, "viewBox");
            if (n.Length != 4 || n[2] <= 0 || n[3] <= 0)
            {
                throw new InvalidDataException($"viewBox \"{viewBox}\" is not \"x y width height\" with a positive size");
            }
            return (new Vector2(n[0], n[1]), new Vector2(n[2], n[3]));
        }
        // Without a viewBox the document's own width and height (in pixels) are the frame.
        var width = ParseLength(root.GetAttribute("width"), "width");
        var height = ParseLength(root.GetAttribute("height"), "height");
        return (Vector2.Zero, new Vector2(width, height));
    }

    private static float ParseLength(string? text, string what)
    {
        var trimmed = text?.Trim();
        if (trimmed is not null && trimmed.EndsWith("px", StringComparison.Ordinal))
        {
            trimmed = trimmed[..^2];
        }
        if (trimmed is null || !float.TryParse(trimmed, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || v <= 0)
        {
            throw new InvalidDataException($"the <svg> has no viewBox and no usable {what} (\"{text}\")");
        }
        return v;
    }

    private static Vector2 ParsePair(string text, string what)
    {
        var n = ParseNumbers(text, what);
        return n.Length == 2 ? new Vector2(n[0], n[1]) : throw new InvalidDataException($"{what} \"{text}\" is not \"x y\"");
    }

    private static float[] ParseNumbers(string text, string what)
    {
        var parts = text.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        var numbers = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) || !float.IsFinite(numbers[i]))
            {
                throw new InvalidDataException($"{what} \"{text}\" holds a value that is not a number");
            }
        }
        return numbers;
    }
}
