using System.Text.RegularExpressions;

namespace BusyFingers.Desktop.Art;

/// <summary>
/// Paints a colour-variant template in one family: the exact strings <c>var(--light)</c>, <c>var(--main)</c>
/// and <c>var(--dark)</c> become that family's steps. Any other <c>var(--…)</c> left over is a typo and refused,
/// since Skia would quietly draw it black.
/// </summary>
public static partial class TemplateFill
{
    public const string Light = "var(--light)";
    public const string Main = "var(--main)";
    public const string Dark = "var(--dark)";

    public static bool IsTemplate(string svgText) =>
        svgText.Contains(Light, StringComparison.Ordinal)
        || svgText.Contains(Main, StringComparison.Ordinal)
        || svgText.Contains(Dark, StringComparison.Ordinal);

    public static string Apply(string templateText, PaletteFamily family)
    {
        var filled = templateText
            .Replace(Light, family.Light, StringComparison.Ordinal)
            .Replace(Main, family.Main, StringComparison.Ordinal)
            .Replace(Dark, family.Dark, StringComparison.Ordinal);
        var stray = StrayPlaceholder().Match(filled);
        if (stray.Success)
        {
            throw new InvalidDataException($"the template uses \"{stray.Value}\"; only {Light}, {Main} and {Dark} are filled in");
        }
        return filled;
    }

    [GeneratedRegex(@"var\(\s*--[^)]*\)")]
    private static partial Regex StrayPlaceholder();
}
