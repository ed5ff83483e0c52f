/*
 * Checks that Palette.Parse refuses a faulty palette with an InvalidDataException naming the
 * fault, and that a good one resolves colour words and lists its colours. The JSON is given
 * inline, so no art folder is needed.
 */
using BusyFingers.Desktop.Art;

namespace BusyFingers.Desktop.Tests.Art;

public class PaletteTests
{
    /// <summary>
    /// In order: a missing #, a digit that is not hex, five digits instead of six, a word whose
    /// family does not exist, a family without dark, an unknown key, and a missing section.
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        // palette.json, a word the error should name
        { """{ "families": { "red": { "light": "#FFA3A6", "main": "FF5A5F", "dark": "#D63C45" } }, "named": {}, "colourWords": {} }""", "red" },
        { """{ "families": { "red": { "light": "#FFA3A6", "main": "#FF5A5G", "dark": "#D63C45" } }, "named": {}, "colourWords": {} }""", "FF5A5G" },
        { """{ "families": {}, "named": { "outline": "#5B3A2" }, "colourWords": {} }""", "outline" },
        { """{ "families": {}, "named": {}, "colourWords": { "Red": "red" } }""", "Red" },
        { """{ "families": { "red": { "light": "#FFA3A6", "main": "#FF5A5F" } }, "named": {}, "colourWords": {} }""", "dark" },
        { """{ "families": {}, "named": {}, "colourWords": {}, "extra": 1 }""", "extra" },
        { """{ "families": {}, "named": {} }""", "colourWords" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_palette_is_refused_with_a_message_naming_the_fault(string json, string mentioned)
    {
        var e = Assert.Throws<InvalidDataException>(() => Palette.Parse(json));
        Assert.Contains(mentioned, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Colour_words_lead_to_their_family_and_every_colour_is_listed_in_upper_case()
    {
        var palette = Palette.Parse("""
            { "families": { "red": { "light": "#ffa3a6", "main": "#FF5A5F", "dark": "#D63C45" } },
              "named": { "outline": "#5b3a29" }, "colourWords": { "Red": "red" } }
            """);

        Assert.True(palette.TryGetFamilyOfWord("Red", out var red));
        Assert.Equal("#FF5A5F", red.Main);
        // "red" is the family's key, not a colour word; words are matched with their case.
        Assert.False(palette.TryGetFamilyOfWord("red", out _));
        // Colours joins the family shades and the named colours. The input mixes cases, and the
        // upper-case form is what PaletteUseTests relies on when it looks a colour up.
        Assert.Equal(["#5B3A29", "#D63C45", "#FF5A5F", "#FFA3A6"], palette.Colours.Order(StringComparer.Ordinal));
    }
}
