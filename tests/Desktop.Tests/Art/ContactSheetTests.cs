using BusyFingers.Desktop.Art;
using BusyFingers.Game.Bottle;
using SkiaSharp;

namespace BusyFingers.Desktop.Tests.Art;

/// <summary>
/// Lays every sprite of content/art on one sheet per window scale and saves it beside the test output
/// (art-sheets/art-96.png, art-192.png), for a person to look at after changing art.
/// </summary>
public class ContactSheetTests
{
    [Theory]
    [InlineData(96)]
    [InlineData(192)]
    public void The_sheet_of_all_art_is_an_opaque_png_holding_every_sprite(int pixelsPerUnit)
    {
        var catalog = ArtCatalog.Load(ArtContent.Folder);
        var sprites = catalog.Names.Select(name =>
        {
            Assert.True(catalog.TryGet(name, out var source));
            return ArtLoader.Load(source, pixelsPerUnit, cache: null);
        }).ToList();
        var wall = SKColor.Parse(catalog.Palette.Named["wall"]);
        var panel = SKColor.Parse(catalog.Palette.Named["tiles"]);

        var png = ContactSheet.EncodePng(sprites, maxWidth: 14 * pixelsPerUnit, wall, panel);
        var folder = Path.Combine(AppContext.BaseDirectory, "art-sheets");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, $"art-{pixelsPerUnit}.png"), png);

        using var decoded = SKBitmap.Decode(png);
        Assert.NotNull(decoded);
        Assert.True(decoded.Width <= 14 * pixelsPerUnit || sprites.Any(s => s.Image.Width + 60 > 14 * pixelsPerUnit));
        Assert.True(decoded.Height >= sprites.Max(s => s.Image.Height));
        Assert.True(decoded.Pixels.All(p => p.Alpha == 255), "a sheet saved with holes in its alpha shows as a checkerboard");
        Assert.Equal(wall, decoded.GetPixel(2, 2));
    }

    /// <summary>The bottle caps' own sprites on the level's background: every kind and colour of bottle, can, cap, ring and drop, and the level's pieces and cards (the backgrounds are in the scenes' pictures).</summary>
    [Fact]
    public void The_bottle_caps_sheet_holds_every_kind_and_colour_of_the_activity_on_its_background()
    {
        const int PixelsPerUnit = 96;
        string[] families = ["_bottle", "_flask", "_can", "_cap", "_portal", "_drop"];
        var catalog = ArtCatalog.Load(ArtContent.Folder);
        var names = catalog.Names
            .Where(n => n.StartsWith("bottle/", StringComparison.Ordinal) && !n.StartsWith("bottle/bg_", StringComparison.Ordinal)
                || LevelFile.Colours.Any(c => families.Any(f => n == $"{c}/{c}{f}")))
            .OrderBy(n => n.StartsWith("bottle/", StringComparison.Ordinal)).ThenBy(n => families.FirstOrDefault(n.EndsWith) ?? n, StringComparer.Ordinal).ThenBy(n => n, StringComparer.Ordinal)
            .ToList();
        Assert.Equal(6 * 7, names.Count(n => !n.StartsWith("bottle/", StringComparison.Ordinal)));
        var sprites = names.Select(name =>
        {
            Assert.True(catalog.TryGet(name, out var source));
            return ArtLoader.Load(source, PixelsPerUnit, cache: null);
        }).ToList();

        var png = ContactSheet.EncodePng(sprites, maxWidth: 12 * PixelsPerUnit, SKColor.Parse("#FFF4E0"), SKColor.Parse("#FFE9D6"));
        var folder = Path.Combine(AppContext.BaseDirectory, "art-sheets");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "bottle-96.png"), png);
        using var decoded = SKBitmap.Decode(png);
        Assert.True(decoded.Pixels.All(p => p.Alpha == 255));
    }
}
