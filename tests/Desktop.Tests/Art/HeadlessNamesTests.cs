using BusyFingers.Desktop.Art;
using BusyFingers.Platform.Services;

namespace BusyFingers.Desktop.Tests.Art;

/// <summary>The names and sizes headless hosts check scenes against are the ones the window draws.</summary>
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
}
