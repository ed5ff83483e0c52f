namespace BusyFingers.Desktop.Tests.Art;

/// <summary>Tiny art folders written into a <see cref="TempFolder"/>: a palette, variant tables and templates.</summary>
internal static class ArtFolders
{
    public const string Palette = """
        {
          // two families are enough to tell variants apart
          "families": {
            "red":  { "light": "#FFA3A6", "main": "#FF5A5F", "dark": "#D63C45" },
            "blue": { "light": "#A8D8FF", "main": "#4FA8FF", "dark": "#2F7FD6" }
          },
          "named": { "outline": "#5B3A29" },
          "colourWords": { "Red": "red", "Blue": "blue" }
        }
        """;

    /// <summary>A square template: light top half, main bottom half, a dark bar across the middle.</summary>
    public const string Template = """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">
          <rect x="0" y="0" width="100" height="50" fill="var(--light)"/>
          <rect x="0" y="50" width="100" height="50" fill="var(--main)"/>
          <rect x="0" y="45" width="100" height="10" fill="var(--dark)"/>
        </svg>
        """;

    public static string Variants(string template = "templates/square.svg", string name = "{colour}/{colour}_square", string colours = "\"Red\", \"Blue\"") =>
        $$"""{ "families": [ { "template": "{{template}}", "name": "{{name}}", "colours": [ {{colours}} ] } ] }""";

    /// <summary>A palette, the square template with its variant row, and a few plain sprites in folders.</summary>
    public static void WriteSample(TempFolder folder)
    {
        folder.Write("palette.json", Palette);
        folder.Write("variants.json", Variants());
        folder.Write("templates/square.svg", Template);
        folder.Write("mixture3.svg", SvgSamples.Filled(100, 100));
        folder.Write("Red/Red_ball.svg", SvgSamples.Filled(100, 100));
        folder.Write("ui/deep/close_button.svg", SvgSamples.Filled(100, 100));
        folder.Write("notes.txt", "not art");
    }
}
