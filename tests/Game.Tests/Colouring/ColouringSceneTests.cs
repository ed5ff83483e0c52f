/*
 * Draws a stroke in the colouring scene, saves it to a gallery folder that cannot be created, and
 * checks that the failure leaves one log line, a sound and an unchanged picture. Each run works in
 * a uniquely named temporary folder that Dispose removes.
 */
using BusyFingers.Game.Colouring;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Tests.Support;
using BusyFingers.PlayThrough.Scenes;

namespace BusyFingers.Game.Tests.Colouring;

public sealed class ColouringSceneTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "bf-colouring-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Saving_where_the_gallery_cannot_be_written_logs_one_line_boings_and_keeps_the_picture()
    {
        Directory.CreateDirectory(root);
        // A plain file stands where the gallery's parent folder would have to be, so creating the
        // gallery below it must fail.
        var blocker = Path.Combine(root, "not a folder");
        File.WriteAllText(blocker, "");
        var host = GameHost.Start(GameHost.Catalogue(), Path.Combine(ContentFolder.Root, "scenes"), galleryFolder: Path.Combine(blocker, "gallery"));
        host.Boot(BuildIndex.Colouring);
        host.Frames(2);
        host.Tap("Chooser_Paint");
        host.Frames(2);
        host.Press(ColouringPlay.OnPage(40, 200));
        host.DragTo(ColouringPlay.OnPage(480, 200), frames: 6);
        host.Release();
        var paint = ((Colouring_Script)host.Runtime.Script!).Paint!;
        // ToArray takes a copy, so the comparison after the save is with the earlier pixels and
        // not with the live layer.
        var before = paint.Canvas.MainLayer.Pixels.ToArray();

        host.Tap("Paint_Save");

        Assert.Single(host.LogLines, l => l.StartsWith("gallery:", StringComparison.Ordinal));
        Assert.Equal("Up_Sound", host.SoundsStarted[^1].Source);
        Assert.Equal(before, paint.Canvas.MainLayer.Pixels.ToArray());
        // The point lies midway along the stroke from 40 to 480, which proves that the unchanged
        // picture is not just an empty one.
        Assert.True(paint.Canvas.MainLayer.PixelAt(260, 200).A > 0.5f);
        Assert.Empty(host.Runtime.Painting.Gallery.Pictures());
    }

    public void Dispose()
    {
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
