using BusyFingers.Desktop.Rendering;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>A window dragged down to 100 by 100 pixels and back: the stage fits the tiny window, and then the big one again as before.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowShrinkTests(HostFixture fixture)
{
    [WindowFact]
    public void Shrunk_to_100_by_100_and_back_the_picture_fits_each_time()
    {
        fixture.Load(TestScenes.Quiet);
        var before = fixture.Capture();

        fixture.Run(() => fixture.Host.Resize(100, 100));
        fixture.Settle();
        var tiny = fixture.Capture();
        fixture.Run(() => fixture.Host.Resize(540, 960));
        fixture.Settle();
        var after = fixture.Capture();
        tiny.Save(Path.Combine(fixture.Folder, "shrunk-100x100.png"));
        after.Save(Path.Combine(fixture.Folder, "shrunk-and-back.png"));

        // 9:16 in 100 by 100 is a stage 56 pixels wide in the middle, bars either side, the box in its centre.
        Assert.Equal((100, 100), (tiny.Width, tiny.Height));
        Assert.Equal(StageView.BarColour, tiny[5, 50]);
        Assert.Equal(StageView.BarColour, tiny[94, 50]);
        Assert.Equal(before[2, 2], tiny[25, 2]); // the background reaches the stage's corner
        Assert.NotEqual(before[2, 2], tiny[50, 50]); // the box, scaled down, still at the centre
        Assert.NotEqual(StageView.BarColour, tiny[50, 50]);
        Assert.Equal((540, 960), (after.Width, after.Height));
        var differing = before.Pixels.Zip(after.Pixels).Count(p => p.First != p.Second);
        Assert.True(differing == 0, $"{differing} pixels differ from the picture before the window shrank");
    }
}
