/*
 * Scans the SVG files under content/art for paint colours that the palette does not hold. Faults
 * walks the elements of a document, takes each colour from Paints, and yields one message per bad
 * value; for black it asks Opacity how strongly the paint can show. One test applies this to the
 * real files, and another feeds Faults small snippets with known fault counts, so that a check
 * which stopped finding anything would be noticed.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using BusyFingers.Desktop.Art;

namespace BusyFingers.Desktop.Tests.Art;

/// <summary>Every colour an SVG of content/art paints with comes from the palette file.</summary>
public partial class PaletteUseTests
{
    /// <summary>
    /// Only these properties are checked, whether set as attributes or inside style; a colour set
    /// through another property goes unseen.
    /// </summary>
    private static readonly string[] ColourAttributes = ["fill", "stroke", "stop-color", "flood-color", "lighting-color", "color"];
    private static readonly string[] OpacityAttributes = ["opacity", "fill-opacity", "stroke-opacity", "stop-opacity"];

    /// <summary>Black is allowed only as a soft shadow: at most this opaque, counting every opacity on the way down.</summary>
    private const double ShadowOpacity = 0.25;

    /// <summary>
    /// This lists files on disk and not catalog names, so templates are checked too. Backslashes
    /// become slashes to give the cases the same names on every platform.
    /// </summary>
    public static TheoryData<string> Files => [.. Directory.EnumerateFiles(ArtContent.Folder, "*.svg", SearchOption.AllDirectories)
        .Select(path => Path.GetRelativePath(ArtContent.Folder, path).Replace('\\', '/')).Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_colour_is_from_the_palette(string file)
    {
        var palette = Palette.Load(Path.Combine(ArtContent.Folder, Palette.FileName));
        // The faults are gathered into a list so that a failure reports all of a file's bad
        // colours at once.
        var faults = Faults(Load(Path.Combine(ArtContent.Folder, file)), palette).ToList();

        Assert.True(faults.Count == 0, $"{file}:\n  " + string.Join("\n  ", faults));
    }

    /// <summary>
    /// The number is the count of faults expected. Black at 0.5 * 0.4 = 0.2 stays within the 0.25
    /// limit, while a stop at 0.6 exceeds it. #000 is a fault even at opacity 0, because its short
    /// form is refused before opacity is considered.
    /// </summary>
    [Theory]
    [InlineData("""<rect fill="#5B3A29"/>""", 0)]
    [InlineData("""<rect fill="#5b3a29" stroke="none"/>""", 0)]
    [InlineData("""<rect fill="url(#g)" stroke="var(--main)"/>""", 0)]
    [InlineData("""<rect style="fill:#FF5A5F;stroke:#123456"/>""", 1)]
    [InlineData("""<rect fill="#123456"/>""", 1)]
    [InlineData("""<rect fill="#FFF"/>""", 1)]
    [InlineData("""<rect fill="red"/>""", 1)]
    [InlineData("""<rect stroke="#000000"/>""", 1)]
    [InlineData("""<g opacity="0.5"><rect fill="#000000" fill-opacity="0.4"/></g>""", 0)]
    [InlineData("""<radialGradient><stop stop-color="#000000" stop-opacity="0.18"/><stop stop-color="#000" stop-opacity="0"/></radialGradient>""", 1)]
    [InlineData("""<radialGradient><stop stop-color="#000000" stop-opacity="0.18"/><stop stop-color="#000000" stop-opacity="0.6"/></radialGradient>""", 1)]
    public void The_check_itself_catches_foreign_colours_and_black_that_is_not_a_soft_shadow(string body, int expectedFaults)
    {
        var palette = Palette.Parse("""{ "families": { "red": { "light": "#FFA3A6", "main": "#FF5A5F", "dark": "#D63C45" } }, "named": { "outline": "#5B3A29" }, "colourWords": {} }""");
        var doc = XDocument.Parse($"""<svg xmlns="http://www.w3.org/2000/svg">{body}</svg>""");

        Assert.Equal(expectedFaults, Faults(doc, palette).Count());
    }

    private static XDocument Load(string path)
    {
        // A file with a DOCTYPE makes the reader throw, and without a resolver nothing external is
        // fetched.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(path, settings);
        return XDocument.Load(reader);
    }

    private static IEnumerable<string> Faults(XDocument doc, Palette palette)
    {
        foreach (var element in doc.Descendants())
        {
            foreach (var (property, value) in Paints(element))
            {
                // These values name no colour of their own. A gradient behind url() is still
                // covered, since its stops are elements that this loop visits, and var(--...) is
                // filled from a palette family.
                if (value is "none" or "transparent" or "currentColor" || value.StartsWith("url(", StringComparison.Ordinal) || value.StartsWith("var(--", StringComparison.Ordinal))
                {
                    continue;
                }
                // The form is tested first, so the branches below can count on #RRGGBB and need
                // only one spelling of black.
                if (!HexColour().IsMatch(value))
                {
                    yield return $"<{element.Name.LocalName}> {property}=\"{value}\" is not a #RRGGBB palette colour";
                }
                else if (value == "#000000")
                {
                    // Black is judged by opacity alone and never looked up in the palette.
                    var opacity = Opacity(element);
                    if (opacity > ShadowOpacity)
                    {
                        yield return $"<{element.Name.LocalName}> {property}=\"{value}\" at opacity {opacity:0.##}: black is only for soft shadows";
                    }
                }
                else if (!palette.Colours.Contains(value.ToUpperInvariant()))
                {
                    // Palette.Colours is in upper case, so #5b3a29 has to be raised before the
                    // lookup to match #5B3A29.
                    yield return $"<{element.Name.LocalName}> {property}=\"{value}\" is not in {Palette.FileName}";
                }
            }
        }
    }

    /// <summary>The paint properties an element sets, from attributes and from a style attribute.</summary>
    private static IEnumerable<(string Property, string Value)> Paints(XElement element)
    {
        foreach (var name in ColourAttributes)
        {
            if (element.Attribute(name)?.Value is { } value)
            {
                yield return (name, value.Trim());
            }
        }
        // A property set both as an attribute and in style is yielded twice, so both values are
        // checked, including one that the other overrides.
        foreach (var (property, value) in Style(element))
        {
            if (ColourAttributes.Contains(property))
            {
                yield return (property, value);
            }
        }
    }

    /// <summary>
    /// Splitting at the first colon only keeps a value that contains colons whole. Pieces without a
    /// colon are dropped, and an element with no style gives an empty sequence.
    /// </summary>
    private static IEnumerable<(string Property, string Value)> Style(XElement element) =>
        (element.Attribute("style")?.Value ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(d => d.Split(':', 2, StringSplitOptions.TrimEntries)).Where(d => d.Length == 2).Select(d => (d[0], d[1]));

    /// <summary>The product of every opacity on the element and its ancestors: how opaque the paint can get at most.</summary>
    private static double Opacity(XElement element)
    {
        var opacity = 1.0;
        for (var e = element; e is not null; e = e.Parent)
        {
            foreach (var name in OpacityAttributes)
            {
                // An absent or unparsable opacity, such as "50%", counts as 1, which makes the
                // shadow check stricter. The invariant culture keeps "0.4" from depending on the
                // machine's decimal separator.
                if (e.Attribute(name)?.Value is { } value && double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var o))
                {
                    opacity *= o;
                }
            }
        }
        return opacity;
    }

    [GeneratedRegex("^#[0-9A-Fa-f]{6}$")]
    private static partial Regex HexColour();
}
