using BusyFingers.Desktop.Art;
using BusyFingers.Platform.Services;

namespace BusyFingers.Desktop.Tests.Art;

/// <summary>The names and sizes headless hosts check scenes against are the ones the window draws and serves.</summary>
public class HeadlessNamesTests
{
    [Fact]
    public void Headless_content_serves_exactly_the_renderers_sprites_at_their_art_sizes()
    {
        var catalog = ArtCatalog.Load(ArtContent.Folder);
        var headless = new ContentResources(Path.GetDirectoryName(ArtContent.Folder)!);

        Assert.Equal(catalog.Names.Order(StringComparer.Ordinal), headless.SpriteNames.Order(StringComparer.Ordinal));
        foreach (var name in catalog.Names)
        {
            Assert.True(catalog.TryGet(name, out var source));
            var art = SvgRasterizer.Rasterize(source.ReadSvg(), 100).SizeUnits;
            Assert.Equal(art, headless.SpriteSize(name));
        }
    }

    /// <summary>The window reads sizes when first asked; it must serve what the headless content reads up front.</summary>
    [Fact]
    public void The_window_serves_the_same_names_and_sizes_as_the_headless_content()
    {
        var content = Path.GetDirectoryName(ArtContent.Folder)!;
        var headless = new ContentResources(content);
        var window = new ArtResources(ArtCatalog.Load(ArtContent.Folder), content);

        foreach (var name in headless.SpriteNames.Append("no/such_sprite").Append("templates/ball"))
        {
            Assert.Equal(headless.HasSprite(name), window.HasSprite(name));
            Assert.Equal(headless.SpriteSize(name), window.SpriteSize(name));
        }
        Assert.Equal(headless.SoundNames.Order(StringComparer.Ordinal), window.SoundNames.Order(StringComparer.Ordinal));
        Assert.All(headless.SoundNames, s => Assert.True(window.HasSound(s)));
        Assert.False(window.HasSound("no_such_sound"));
        // The level files: served alike, and nothing outside the content folder.
        foreach (var path in new[] { "levels/14.json", "levels/100.json", "levels/none.json", "../README.md", "/etc/passwd" })
        {
            Assert.Equal(headless.ReadText(path), window.ReadText(path));
        }
        Assert.NotNull(window.ReadText("levels/14.json"));
    }
}
