/*
 * Serves a promotion list and its pictures from a local server, points the game's ad manager at
 * that list, and captures the promotion page on the home screen and the icon in the chooser.
 * Picture turns art from the catalog into PNG bytes for the server. The list is loaded by a
 * sequence in the running game, so WaitFor has to keep drawing frames until the pictures are in.
 * The home scene comes first, because the manager and the reader are looked up in it.
 */
using BusyFingers.Desktop.Art;
using BusyFingers.Desktop.Hosting;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Shell.Promo;
using BusyFingers.PlayThrough.Network;
using BusyFingers.PlayThrough.Players;
using SkiaSharp;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>
/// The cross-promotion in the real window with pictures from a server on this machine: the promotion page on the home
/// screen and a downloaded icon in the chooser's promotion spot.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PromoLookTests(HostFixture fixture) : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and disposes it afterwards, so each
    /// test has its own server.
    /// </summary>
    private readonly PromoServer server = new();

    public void Dispose() => server.Dispose();

    [WindowFact]
    public void The_page_and_an_icon_show_pictures_from_the_list()
    {
        Directory.CreateDirectory(WindowPlayer.Looks);
        server.With("/page1.png", Picture("shell/activity_slime", 420, 658)).With("/page2.png", Picture("shell/activity_bottle", 420, 658))
            .With("/icon1.png", Picture("shell/activity_cake", 100, 100)).With("/icon2.png", Picture("shell/activity_colouring", 100, 100))
            .With("/list.xml", $"""
                <GameData>
                  <moregames mgImgLink1="{server.Url("/page1.png")}" mgImgLink2="{server.Url("/page2.png")}" mgLinkto1="https://example.com/slime" mgLinkto2="https://example.com/bottle"/>
                  <iconpromo iconimg1="{server.Url("/icon1.png")}" iconimg2="{server.Url("/icon2.png")}" iconLinkto1="https://example.com/cake" iconLinkto2="https://example.com/colour"/>
                </GameData>
                """);
        var window = new WindowPlayer(fixture);
        window.Start(BuildIndex.Home);
        fixture.Run(() =>
        {
            var manager = AdManager.Instance!;
            // The address must be replaced before the sequence below starts, so that the list is
            // read from the local server.
            manager.AllCommonUrl = server.Url("/list.xml");
            var reader = fixture.Host.Runtime.World.Find("Promo_Reader")!.GetBehaviour<XMLReader>()!;
            fixture.Host.Runtime.Time.StartSequence(reader.LoadAllCommonXML().GetEnumerator());
        });
        // The page alone is not enough: the icon must be loaded as well, because the chooser is
        // checked for it after the next scene load.
        WaitFor(() => fixture.Host.Runtime.World.Find("Promo_Page")!.ActiveSelf && AdManager.Instance!.IconLoaded);
        fixture.Settle();
        fixture.Advance(0.3);
        fixture.Capture().Save(Path.Combine(WindowPlayer.Looks, "promo-page.png"));

        fixture.Run(() => ShowManager.Instance.counter = 1); // the chooser's spot shows on the second visit
        fixture.Load(BuildIndex.Selection);
        fixture.Advance(1.0);
        fixture.Settle();
        Assert.True(fixture.Run(() => fixture.Host.Runtime.World.Find("Promo_Icon")!.ActiveInHierarchy));
        fixture.Capture().Save(Path.Combine(WindowPlayer.Looks, "promo-icon.png"));
        window.Finish();
    }

    /// <summary>One of our own pieces of art as the PNG another game's promotion would send.</summary>
    private static byte[] Picture(string art, int width, int height)
    {
        var catalog = ArtCatalog.Load(Path.Combine(ContentFolder.Find(), "art"));
        Assert.True(catalog.TryGet(art, out var source));
        var sprite = SvgRasterizer.Rasterize(source.ReadSvg(), 100);
        // The bitmap has the sprite's exact size, with four bytes to a pixel and premultiplied
        // alpha, because the sprite's pixels are copied into it raw, with no conversion.
        using var bitmap = new SKBitmap(new SKImageInfo(sprite.Image.Width, sprite.Image.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        System.Runtime.InteropServices.Marshal.Copy(sprite.Image.Pixels, 0, bitmap.GetPixels(), sprite.Image.Pixels.Length);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        // An opaque ground shows through wherever the art is transparent and in the margin around
        // it.
        surface.Canvas.Clear(new SKColor(0xFF, 0xF4, 0xE0));
        // The smaller ratio keeps the whole picture inside without stretching it, and 0.9 leaves a
        // margin. A 200 x 200 sprite on 420 x 658 gets min(2.1, 3.29) * 0.9 = 1.89, so it is drawn
        // 378 x 378, with its left edge at 21 and its top at 140.
        var scale = Math.Min(width / (float)bitmap.Width, height / (float)bitmap.Height) * 0.9f;
        var w = bitmap.Width * scale;
        var h = bitmap.Height * scale;
        using var drawn = SKImage.FromBitmap(bitmap);
        surface.Canvas.DrawImage(drawn, new SKRect((width - w) / 2, (height - h) / 2, (width + w) / 2, (height + h) / 2), new SKSamplingOptions(SKFilterMode.Linear));
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 90);
        return png.ToArray();
    }

    /// <summary>
    /// The limit is 20 seconds of real time, not of game time, because the server's answers arrive
    /// in real time. Each pass draws a frame to move the loading sequence on, then sleeps briefly
    /// to give the downloads room.
    /// </summary>
    private void WaitFor(Func<bool> condition)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        while (!fixture.Run(condition))
        {
            Assert.True(wall.Elapsed.TotalSeconds < 20, "the promotion did not arrive");
            fixture.Frame();
            Thread.Sleep(5);
        }
    }
}
