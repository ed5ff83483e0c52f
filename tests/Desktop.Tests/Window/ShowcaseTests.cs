using BusyFingers.Desktop.Rendering;
using Microsoft.Xna.Framework;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>The showcase through the real renderer: the reviewed picture, and the bars around the stage in other window shapes.</summary>
[Collection(WindowCollection.Name)]
public sealed class ShowcaseTests(HostFixture fixture)
{
    [WindowFact]
    public void The_booted_showcase_looks_as_reviewed()
    {
        var shot = fixture.BootShowcase!;
        shot.Save(Path.Combine(fixture.Folder, "showcase.png"));
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.True(fixture.Run(() => fixture.Host.HasFont), "a system font should be found (install fonts-dejavu-core)");
        ReferenceImages.Check("showcase", shot);
    }

    /// <summary>
    /// The very first frame the window presents shows the first scene with its backdrop and sprites: it matches the
    /// settled picture everywhere but where the confetti and the star move. Not black (the GL drawable keeps the size
    /// the window was first made at until a swap, which cut the first frame to its lower half in a black window), and
    /// not a bare background colour (the first scene's art is waited for).
    /// </summary>
    [WindowFact]
    public void The_first_frame_shows_the_first_scene_whole()
    {
        var first = fixture.FirstFrame!;
        var settled = fixture.BootShowcase!;
        first.Save(Path.Combine(fixture.Folder, "first-frame.png"));

        var unlike = first.Pixels.Zip(settled.Pixels).Count(p =>
            Math.Abs(p.First.R - p.Second.R) + Math.Abs(p.First.G - p.Second.G) + Math.Abs(p.First.B - p.Second.B) > 30);
        Assert.True(unlike < first.Pixels.Length / 10, $"{unlike} of {first.Pixels.Length} pixels differ from the settled showcase");
    }

    /// <summary>
    /// On a first start the first scene is held back while its art is rasterized: the window shows the stage in the
    /// scene's background colour and the bars, and nothing of the scene until it can show all of it.
    /// </summary>
    [WindowFact]
    public void A_scene_held_for_its_art_shows_only_its_background_colour()
    {
        fixture.Load(TestScenes.Showcase);
        var held = fixture.Run(() =>
        {
            fixture.Host.Renderer.Record(fixture.Host.Runtime, backgroundOnly: true);
            fixture.Host.Renderer.Present(whole: true);
            return new Screenshot(540, 960, fixture.Host.Renderer.ReadKeptFrame());
        });
        fixture.Run(() => fixture.Host.Redraw());

        // The showcase's background is #FFE9D6; at 9:16 the stage is the whole window.
        var background = new Color(0xFF, 0xE9, 0xD6);
        Assert.All(held.Pixels, p => Assert.Equal(background, p));
    }

    /// <summary>
    /// Windows wider and taller than 9:16 show the stage centred with bars beside or above it. The bars are one flat
    /// colour, so the box placed off the right edge of the stage (which a wide window has room for) must not show in them.
    /// </summary>
    [WindowTheory]
    [InlineData(960, 960, 210, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(720, 960, 90, 0, 540, 960)]
    public void Outside_the_stage_there_are_only_bars(int width, int height, int stageX, int stageY, int stageWidth, int stageHeight)
    {
        fixture.Run(() => fixture.Host.Resize(width, height));
        fixture.Load(TestScenes.Showcase);
        fixture.Frame();
        var shot = fixture.Capture();
        fixture.Run(() => fixture.Host.Resize(540, 960));
        shot.Save(Path.Combine(fixture.Folder, $"bars-{width}x{height}.png"));

        Assert.Equal((width, height), (shot.Width, shot.Height));
        var stage = new Rectangle(stageX, stageY, stageWidth, stageHeight);
        var wrong = 0;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (!stage.Contains(x, y) && shot[x, y] != StageView.BarColour)
                {
                    wrong++;
                }
            }
        }
        Assert.True(wrong == 0, $"{wrong} pixels outside the stage are not bar colour");
        // The stage itself is drawn: its corners show the backdrop, not bars.
        Assert.NotEqual(StageView.BarColour, shot[stageX + 2, stageY + 2]);
        Assert.NotEqual(StageView.BarColour, shot[stageX + stageWidth - 3, stageY + stageHeight - 3]);
    }
}
