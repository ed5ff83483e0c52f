using BusyFingers.Desktop.Hosting;
using BusyFingers.Desktop.Rendering;
using Microsoft.Xna.Framework;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>
/// Full screen as a person sees it: the window shown on the tests' X server (1280x1024, no window manager, a screen of
/// another shape than the 9:16 window) and the whole screen read back from the server, not from the back buffer.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed unsafe class FullScreenTests(HostFixture fixture)
{
    [WindowFact]
    public void Full_screen_shows_the_whole_stage_fitted_with_bars_and_the_window_comes_back_as_it_was()
    {
        fixture.Load(TestScenes.Corners);
        Sdl("SDL_ShowWindow");
        try
        {
            var (bounds, before, kept) = fixture.Run(() =>
            {
                fixture.Host.Redraw();
                fixture.Host.GraphicsDevice.Present();
                return (fixture.Host.Window.ClientBounds, XScreen.Capture(), fixture.Host.Renderer.ReadKeptFrame());
            });
            var window = Crop(before, bounds);
            Assert.Equal((540, 960), (bounds.Width, bounds.Height));
            Assert.True(window.Pixels.SequenceEqual(kept), "the screen should show the window's own picture where the window is");

            fixture.Run(() => fixture.Host.ToggleFullscreen());
            fixture.Frame();
            fixture.Frame();
            var full = fixture.Run(XScreen.Capture);
            full.Save(Path.Combine(fixture.Folder, "full-screen.png"));

            // 1024 high at 9:16 is 576 wide, in the middle of 1280: bars of 352 on both sides.
            var stage = new Rectangle(352, 0, 576, 1024);
            for (var y = 0; y < full.Height; y += 7)
            {
                for (var x = 0; x < full.Width; x += 5)
                {
                    if (!stage.Contains(x, y))
                    {
                        Assert.True(full[x, y] == StageView.BarColour, $"({x}, {y}) should be a bar, not {full[x, y]}");
                    }
                }
            }
            var fitted = Crop(full, stage);
            var unlike = Unlike(Resample(fitted, 540, 960), window);
            Assert.True(unlike < 0.01, $"the stage on the screen should be the window's picture fitted to it ({unlike:P1} of its pixels differ)");

            fixture.Run(() => fixture.Host.ToggleFullscreen());
            fixture.Frame();
            fixture.Frame();
            var (boundsBack, after) = fixture.Run(() => (fixture.Host.Window.ClientBounds, XScreen.Capture()));

            Assert.Equal(bounds, boundsBack);
            Assert.True(Crop(after, boundsBack).Pixels.SequenceEqual(window.Pixels), "back in the window, it should show what it showed before");
        }
        finally
        {
            Sdl("SDL_HideWindow");
        }
    }

    /// <summary>The tests step frames by hand and never run MonoGame's loop, which is what shows the window.</summary>
    private void Sdl(string function) => fixture.Run(() =>
    {
        Assert.True(SdlLibrary.TryGet(function, out var address), $"{function} should be in SDL");
        ((delegate* unmanaged<IntPtr, void>)address)(fixture.Host.Window.Handle);
    });

    private static Screenshot Crop(Screenshot shot, Rectangle area)
    {
        var pixels = new Color[area.Width * area.Height];
        for (var y = 0; y < area.Height; y++)
        {
            Array.Copy(shot.Pixels, ((area.Y + y) * shot.Width) + area.X, pixels, y * area.Width, area.Width);
        }
        return new Screenshot(area.Width, area.Height, pixels);
    }

    /// <summary>Nearest-pixel resampling, enough to lay two scales of one picture over each other.</summary>
    private static Screenshot Resample(Screenshot shot, int width, int height)
    {
        var pixels = new Color[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                pixels[(y * width) + x] = shot[(int)((x + 0.5) * shot.Width / width), (int)((y + 0.5) * shot.Height / height)];
            }
        }
        return new Screenshot(width, height, pixels);
    }

    /// <summary>The share of pixels that differ clearly (more than a filtering step) in any channel.</summary>
    private static double Unlike(Screenshot a, Screenshot b)
    {
        var count = 0;
        for (var i = 0; i < a.Pixels.Length; i++)
        {
            var p = a.Pixels[i];
            var q = b.Pixels[i];
            if (Math.Abs(p.R - q.R) > 48 || Math.Abs(p.G - q.G) > 48 || Math.Abs(p.B - q.B) > 48)
            {
                count++;
            }
        }
        return count / (double)a.Pixels.Length;
    }
}
