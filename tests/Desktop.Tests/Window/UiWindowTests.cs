using BusyFingers.Platform.Tests.Ui;
using Microsoft.Xna.Framework;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>
/// The UI kit fixture in the real window: drawn over the world in stage units, its lists cut to their viewports, a
/// finger's drag through the window scrolling the bottom list without pressing an item, and the canvas standing still
/// when the scene camera zooms. The pictures land in the test output's "looks" folder for review.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UiWindowTests(HostFixture fixture)
{
    private static readonly string Looks = Path.Combine(AppContext.BaseDirectory, "looks");

    [WindowFact]
    public void The_ui_kit_is_drawn_over_the_world_scrolls_under_the_finger_and_ignores_the_camera()
    {
        Directory.CreateDirectory(Looks);
        fixture.Load(TestScenes.UiKit);
        var rest = Save("ui-kit-rest");
        ReferenceImages.Check("ui-kit", rest);

        // Right of the bottom list's viewport, where its hidden items lie: nothing of them may show there.
        var beyond = Pixel(new Vector2(2.78f, -3.95f));
        var listMiddle = Pixel(new Vector2(0.6f, -3.95f));

        Drag(new Vector2(1.6f, -3.95f), new Vector2(-1.6f, -3.95f), frames: 20);
        fixture.Advance(2.0);
        var scrolled = Save("ui-kit-scrolled");
        var (position, calls) = fixture.Run(() =>
        {
            var runtime = fixture.Host.Runtime;
            var script = (UiKitScript)runtime.Script!;
            return (runtime.World.Find("Ui/Item_Panel/Lipstick_Scroll")!.ScrollPart!.NormalizedPosition, script.Calls.Count);
        });
        Assert.Equal(0, calls);
        Assert.InRange(position, 0.2f, 1f);
        Assert.Equal(rest[beyond.X, beyond.Y], scrolled[beyond.X, beyond.Y]);
        Assert.NotEqual(rest[listMiddle.X, listMiddle.Y], scrolled[listMiddle.X, listMiddle.Y]);

        // Zoom the scene camera in: the world grows, the canvas stays where it was.
        fixture.Run(() => fixture.Host.Runtime.CameraRig.OrthographicSize = 2.5f);
        fixture.Frame(0);
        var zoomed = Save("ui-kit-zoomed");
        fixture.Run(() => fixture.Host.Runtime.CameraRig.OrthographicSize = 5f);
        foreach (var stagePoint in (Vector2[])[new(-1.2f, 3.95f), new(0.05f, 3.0f), new(-2.25f, 1.9f), new(1.8f, 0f)])
        {
            var p = Pixel(stagePoint);
            Assert.Equal(scrolled[p.X, p.Y], zoomed[p.X, p.Y]);
        }
        Assert.True(ReferenceImages.Difference(scrolled, zoomed).Mean > 5.0, "the world under the canvas is drawn zoomed in");
    }

    private Point Pixel(Vector2 stagePoint)
    {
        var p = fixture.Run(() => fixture.Host.Runtime.UiLayer.StageToScreen(stagePoint));
        return new Point((int)MathF.Round(p.X), (int)MathF.Round(p.Y));
    }

    /// <summary>The finger through the window's own pointer path: down, moved a frame at a time, up.</summary>
    private void Drag(Vector2 from, Vector2 to, int frames)
    {
        for (var i = 0; i <= frames; i++)
        {
            var at = fixture.Run(() => fixture.Host.Runtime.UiLayer.StageToScreen(Vector2.Lerp(from, to, i / (float)frames)));
            fixture.Run(() => fixture.Host.InjectedPointer = (at, true));
            fixture.Frame();
        }
        fixture.Run(() => fixture.Host.InjectedPointer = (fixture.Host.InjectedPointer!.Value.Point, false));
        fixture.Frame();
        fixture.Run(() => fixture.Host.InjectedPointer = null);
    }

    private Screenshot Save(string name)
    {
        var shot = fixture.Capture();
        shot.Save(Path.Combine(Looks, name + ".png"));
        return shot;
    }
}
