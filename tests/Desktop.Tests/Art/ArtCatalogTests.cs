/*
 * Checks how ArtCatalog turns an art folder into sprite names and SVG text. The tests fill a
 * temporary folder, usually with the ArtFolders sample, change or add a file where the case needs
 * it, and only then call ArtCatalog.Load. A bad variant table or a missing folder must fail in
 * Load itself, while a template with no table row loads and fails only when its SVG is read.
 */
using BusyFingers.Desktop.Art;

namespace BusyFingers.Desktop.Tests.Art;

public sealed class ArtCatalogTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so cases never share a folder,
    /// and Dispose runs after each one.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Names_are_paths_under_the_art_folder_without_the_extension_plus_the_variants()
    {
        ArtFolders.WriteSample(folder);

        var catalog = ArtCatalog.Load(folder.Path);

        // The order is ordinal, so capitals come before lower case. The two _square names come
        // from the single variant row; templates/square.svg and notes.txt are in the folder but
        // get no name.
        Assert.Equal(["Blue/Blue_square", "Red/Red_ball", "Red/Red_square", "mixture3", "ui/deep/close_button"], catalog.Names);
    }

    [Theory]
    [InlineData("mixture3", true)]
    [InlineData("Red/Red_ball", true)]
    [InlineData("ui/deep/close_button", true)]
    [InlineData("Blue/Blue_square", true)]
    [InlineData("red/Red_ball", false)]
    [InlineData("Mixture3", false)]
    [InlineData("mixture3.svg", false)]
    [InlineData("Red_ball", false)]
    [InlineData("Red\\Red_ball", false)]
    [InlineData("templates/square", false)]
    [InlineData("notes", false)]
    [InlineData("", false)]
    public void Lookup_is_exact_and_case_sensitive_and_a_missing_name_is_just_false(string name, bool found)
    {
        ArtFolders.WriteSample(folder);
        var catalog = ArtCatalog.Load(folder.Path);

        Assert.Equal(found, catalog.TryGet(name, out var source));
        Assert.Equal(found, catalog.Contains(name));
        // A failed lookup must leave source null, not a placeholder.
        Assert.Equal(found ? name : null, source?.Name);
    }

    [Fact]
    public void A_plain_name_reads_its_file_and_a_variant_reads_its_template_painted_in_the_family()
    {
        ArtFolders.WriteSample(folder);
        var catalog = ArtCatalog.Load(folder.Path);

        Assert.True(catalog.TryGet("Red/Red_ball", out var plain));
        Assert.True(catalog.TryGet("Blue/Blue_square", out var variant));

        Assert.Equal(SvgSamples.Filled(100, 100), plain.ReadSvg());
        var blue = variant.ReadSvg();
        // The word Blue leads through the palette's colourWords to the blue family, whose light,
        // main and dark values replace the template's three var() fills.
        Assert.Contains("fill=\"#A8D8FF\"", blue, StringComparison.Ordinal);
        Assert.Contains("fill=\"#4FA8FF\"", blue, StringComparison.Ordinal);
        Assert.Contains("fill=\"#2F7FD6\"", blue, StringComparison.Ordinal);
        Assert.DoesNotContain("var(", blue, StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_without_palette_or_variants_serves_its_files()
    {
        folder.Write("a.svg", SvgSamples.Filled(10, 10));

        var catalog = ArtCatalog.Load(folder.Path);

        Assert.Equal(["a"], catalog.Names);
        Assert.Empty(catalog.Palette.Families);
    }

    /// <summary>
    /// Each row breaks one rule of the table. The name "square", for instance, has no {colour}, so
    /// Red and Blue would both produce the same sprite name.
    /// </summary>
    public static TheoryData<string, string> BrokenTables => new()
    {
        // variants.json, a word the error should name
        { ArtFolders.Variants(template: "templates/missing.svg"), "missing.svg" },
        { ArtFolders.Variants(colours: "\"Red\", \"Teal\""), "Teal" },
        { ArtFolders.Variants(name: "square"), "{colour}" },
        // the variant "Red/Red_ball" would shadow the file Red/Red_ball.svg
        { ArtFolders.Variants(name: "{colour}/{colour}_ball"), "Red/Red_ball" },
        { """{ "families": [ { "template": "templates/square.svg", "name": "{colour}", "colours": [], "shade": "Red" } ] }""", "shade" },
        { """{ "families": [ { "template": "templates/square.svg", "colours": [ "Red" ] } ] }""", "name" },
        { "{ not json", "variants.json" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_variant_table_fails_loading_and_says_what_is_wrong(string variants, string mentioned)
    {
        ArtFolders.WriteSample(folder);
        // This must follow WriteSample, which writes a valid table to the same path.
        folder.Write("variants.json", variants);

        var e = Assert.Throws<InvalidDataException>(() => ArtCatalog.Load(folder.Path));
        Assert.Contains(mentioned, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_template_that_is_not_in_the_table_is_refused_when_read_rather_than_drawn_black()
    {
        ArtFolders.WriteSample(folder);
        // The file is listed as a plain sprite, but its var(--light) has no family to take a
        // colour from, so the error waits for ReadSvg.
        folder.Write("stray.svg", ArtFolders.Template);
        var catalog = ArtCatalog.Load(folder.Path);

        Assert.True(catalog.TryGet("stray", out var stray));
        Assert.Throws<InvalidDataException>(stray.ReadSvg);
    }

    [Fact]
    public void A_missing_art_folder_is_an_error()
    {
        Assert.Throws<DirectoryNotFoundException>(() => ArtCatalog.Load(Path.Combine(folder.Path, "nowhere")));
    }
}
