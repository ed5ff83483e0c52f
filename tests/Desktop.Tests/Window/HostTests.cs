/*
 * Drives the shared window through the fixture: host state is changed and read inside Run, on the
 * thread that owns the GL context, and frames are stepped by hand. Tests that change the window's
 * size or mode read their results into locals and put the window back before asserting, so a
 * failed assertion does not leave it altered for the next test.
 */
using BusyFingers.Desktop.Hosting;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>The window around the game: screenshots it asks for, art that follows the window's scale, full screen and back.</summary>
[Collection(WindowCollection.Name)]
public sealed class HostTests(HostFixture fixture)
{
    [WindowFact]
    public void A_screenshot_the_game_asks_for_is_an_opaque_png_of_the_back_buffer()
    {
        fixture.Load(TestScenes.Quiet);
        var path = Path.Combine(fixture.Folder, "asked.png");
        // This only queues the request; the file is written during the next frame, once that frame
        // has been drawn.
        fixture.Run(() => fixture.Host.Runtime.Screen.Capture(path));
        fixture.Frame();

        Assert.True(File.Exists(path), "the capture should be written after the frame is drawn");
        using var bitmap = SkiaSharp.SKBitmap.Decode(path);
        Assert.Equal((540, 960), (bitmap.Width, bitmap.Height));
        Assert.All(bitmap.Pixels, p => Assert.Equal(255, p.Alpha));
        Assert.Empty(fixture.Run(() => ((BusyFingers.Platform.Services.FixedScreen)fixture.Host.Runtime.Screen).PendingCaptures));
    }

    /// <summary>A window far smaller or larger than the design size gets art rasterized again at its own scale; one a little off keeps it.</summary>
    [WindowTheory]
    [InlineData(300, 533, 53)]
    [InlineData(560, 1000, 96)]
    [InlineData(720, 1280, 128)]
    public void Art_is_rasterized_again_when_the_window_scale_moves_far(int width, int height, int pixelsPerUnit)
    {
        // Resizing comes before Load, because Load settles the textures and so waits for art at
        // the new scale.
        fixture.Run(() => fixture.Host.Resize(width, height));
        fixture.Load(TestScenes.Quiet);
        var (scale, boxScale) = fixture.Run(() => (fixture.Host.Textures.PixelsPerUnit, fixture.Host.Textures.Get("test/box")!.PixelsPerUnit));
        fixture.Run(() => fixture.Host.Resize(540, 960));
        fixture.Settle();

        // At 540 by 960 a unit is 96 pixels, so a width of 300 gives 300 / 540 * 96 = 53.3, kept
        // as 53, and 720 gives 128. A width of 560 would give 99.6, close enough that 96 stays.
        Assert.Equal(pixelsPerUnit, scale);
        Assert.Equal(pixelsPerUnit, boxScale);
        Assert.Equal(96, fixture.Run(() => fixture.Host.Textures.Get("test/box")!.PixelsPerUnit));
    }

    [WindowFact]
    public void Full_screen_fills_the_display_and_comes_back_to_the_window_size()
    {
        fixture.Run(() => fixture.Host.ToggleFullscreen());
        fixture.Frame();
        var full = fixture.Run(() => (fixture.Host.IsFullscreen, fixture.Host.BackBufferWidth, fixture.Host.BackBufferHeight));
        fixture.Run(() => fixture.Host.ToggleFullscreen());
        fixture.Frame();
        var back = fixture.Run(() => (fixture.Host.IsFullscreen, fixture.Host.BackBufferWidth, fixture.Host.BackBufferHeight));

        // Expects a display of 1280 by 1024, the screen size in the fixture's skip message.
        Assert.Equal((true, 1280, 1024), full);
        Assert.Equal((false, 540, 960), back);
    }

    [WindowFact]
    public void Sprites_with_buttons_get_their_art_size_as_touch_area()
    {
        fixture.Load(TestScenes.Showcase);
        var size = fixture.Run(() => fixture.Host.Runtime.World.Find("Next_Button")!.TouchArea!.Size);
        Assert.Equal(new System.Numerics.Vector2(1.1f, 1.1f), size);
        Assert.Equal(GameCatalogue.ShowcaseName, fixture.Run(() => fixture.Host.Runtime.Scenes.CurrentName));
    }
}
