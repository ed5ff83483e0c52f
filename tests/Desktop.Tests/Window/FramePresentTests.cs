using BusyFingers.Game.Shell;
using Vector3 = System.Numerics.Vector3;
using Microsoft.Xna.Framework;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>
/// Frames are drawn only where they changed, into a kept picture: a frame drawn in parts must show exactly what the
/// same frame drawn whole shows, and a frame that changes nothing is not drawn at all.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FramePresentTests(HostFixture fixture)
{
    /// <summary>Confetti and a turning star (showcase), a sliding mask, the cake kitchen with its hint hand.</summary>
    [WindowTheory]
    [InlineData(TestScenes.Showcase)]
    [InlineData(TestScenes.Mask)]
    [InlineData(BuildIndex.CakeScene1)]
    public void A_frame_drawn_in_parts_matches_the_same_frame_drawn_whole(int scene)
    {
        fixture.Load(scene);
        for (var frame = 0; frame < 12; frame++)
        {
            fixture.Frame(0.05);
            var (parts, whole) = fixture.Run(() =>
            {
                var kept = fixture.Host.Renderer.ReadKeptFrame();
                fixture.Host.Redraw();
                return (kept, fixture.Host.Renderer.ReadKeptFrame());
            });
            var wrong = parts.Zip(whole).Count(p => p.First != p.Second);
            Assert.True(wrong == 0, $"frame {frame}: {wrong} pixels differ from the frame drawn whole");
        }
    }

    [WindowFact]
    public void Only_what_moved_is_drawn_again_and_a_still_frame_not_at_all()
    {
        fixture.Load(TestScenes.Quiet);
        fixture.Frame();
        var before = fixture.Run(() => fixture.Host.FramesDrawn);
        fixture.Frame();
        fixture.Frame();
        Assert.Equal(before, fixture.Run(() => fixture.Host.FramesDrawn));

        // The box moves a little: the area drawn again holds where it was and where it is, and not the whole stage.
        fixture.Run(() => fixture.Host.Runtime.World.Find("Box")!.LocalPosition = new Vector3(0.5f, 0f, 0f));
        fixture.Frame();
        var (drawn, area, parts) = fixture.Run(() => (fixture.Host.FramesDrawn, fixture.Host.Renderer.LastDrawnArea, fixture.Host.Renderer.ReadKeptFrame()));
        var whole = fixture.Run(() =>
        {
            fixture.Host.Redraw();
            return fixture.Host.Renderer.ReadKeptFrame();
        });
        fixture.Run(() => fixture.Host.Runtime.World.Find("Box")!.LocalPosition = Vector3.Zero);

        Assert.Equal(before + 1, drawn);
        Assert.True(area.Contains(new Point(270, 480)) && area.Contains(new Point(270 + 48, 480)), $"the box's old and new place should be drawn again ({area})");
        Assert.True(area.Width * area.Height < 540 * 960 / 4, $"only the box's area should be drawn again, not {area}");
        Assert.Equal(whole, parts);
    }

    /// <summary>
    /// A frame that changes everything (the camera pans) goes straight to the back buffer, without the kept picture;
    /// the frames after it, drawn in parts into the kept picture again, must still show exactly the whole frame.
    /// </summary>
    [WindowFact]
    public void After_a_frame_that_changed_everything_the_next_frames_drawn_in_parts_still_match()
    {
        fixture.Load(TestScenes.Showcase);
        fixture.Frame(0);
        var camera = fixture.Run(() => fixture.Host.Runtime.CameraRig.Position);
        try
        {
            fixture.Run(() => fixture.Host.Runtime.CameraRig.Position = camera + new Vector3(0.3f, 0f, 0f));
            fixture.Frame(0);
            var (panned, shown, pannedWhole) = fixture.Run(() =>
            {
                var area = fixture.Host.Renderer.LastDrawnArea;
                var onScreen = Desktop.Rendering.ScreenCapture.Read(fixture.Host.GraphicsDevice, out _, out _);
                fixture.Host.Redraw();
                return (area, onScreen, fixture.Host.Renderer.ReadKeptFrame());
            });
            Assert.Equal(new Rectangle(0, 0, 540, 960), panned);
            Assert.True(shown.SequenceEqual(pannedWhole), "the panned frame on screen should be the whole frame");

            fixture.Run(() => fixture.Host.Runtime.CameraRig.Position = camera);
            fixture.Frame(0);
            for (var frame = 0; frame < 4; frame++)
            {
                fixture.Frame(0.05);
                var (parts, whole) = fixture.Run(() =>
                {
                    var kept = fixture.Host.Renderer.ReadKeptFrame();
                    fixture.Host.Redraw();
                    return (kept, fixture.Host.Renderer.ReadKeptFrame());
                });
                var wrong = parts.Zip(whole).Count(p => p.First != p.Second);
                Assert.True(wrong == 0, $"frame {frame} after the pan: {wrong} pixels differ from the frame drawn whole");
            }
        }
        finally
        {
            fixture.Run(() => fixture.Host.Runtime.CameraRig.Position = camera);
        }
    }
}
