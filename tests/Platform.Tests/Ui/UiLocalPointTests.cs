using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Tests.Ui;

/// <summary>Screen points turned into points of a UI rectangle (the colouring scene paints in such points), and rectangle sizes.</summary>
public class UiLocalPointTests
{
    [Theory]
    [InlineData(0f, 0f, 5f, 0.5f, 0.1f)]
    [InlineData(4f, -3f, 2f, 0.5f, 0.1f)] // whatever the camera does, a canvas point stays put
    [InlineData(0f, 0f, 5f, -0.2f, 0.1f)]
    public void A_screen_point_becomes_a_point_of_the_rectangle_from_its_pivot(float camX, float camY, float camSize, float alongX, float upY)
    {
        var kit = new UiKit();
        kit.Host.Runtime.CameraRig.Position = new Vector3(camX, camY, -10f);
        kit.Host.Runtime.CameraRig.OrthographicSize = camSize;
        var ui = kit.Host.Runtime.Ui;
        var fill = (ISceneObject)kit["Ui/Progress_Bar/Fill"]; // pivot at its left end, at stage (-2.45, 3.95)
        var screen = ui.StageToScreen(new Vector2(-2.45f + alongX, 3.95f + upY));

        Assert.True(ui.ScreenToLocal(fill, screen, out var local));
        Assert.Equal(alongX, local.X, 3);
        Assert.Equal(upY, local.Y, 3);
        Assert.Equal(alongX is >= 0f and <= 1.96f, fill.Rect!.Contains(local)); // the fill is 40 % of 4.9 wide
    }

    [Fact]
    public void A_world_object_converts_through_the_scene_camera()
    {
        var kit = new UiKit();
        var camera = kit.Host.Runtime.CameraRig;
        camera.Position = new Vector3(1f, 0f, -10f);
        camera.OrthographicSize = 2.5f;
        var mascot = kit["World_Free"]; // at world (-0.9, -0.7)
        var screen = camera.WorldToScreen(new Vector3(-0.4f, -0.2f, 0f));
        Assert.True(kit.Host.Runtime.Ui.ScreenToLocal(mascot, new Vector2(screen.X, screen.Y), out var local));
        Assert.Equal(0.5f, local.X, 3);
        Assert.Equal(0.5f, local.Y, 3);
    }

    [Fact]
    public void A_script_resizes_a_bar_through_its_rectangle_and_the_pointer_follows_the_new_size()
    {
        var kit = new UiKit();
        var fill = kit["Ui/Progress_Bar/Fill"].Rect!;
        fill.Size = new Vector2(0.75f * 4.9f, fill.Size.Y);
        Assert.Equal(3.675f, kit["Ui/Progress_Bar/Fill"].RectPart!.Size.X, 4);
        Assert.True(fill.Contains(new Vector2(3.6f, 0f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => fill.Size = new Vector2(-1f, 1f));

        // A rectangle on a button is its touch area too, wherever its pivot puts it.
        var item = kit["Ui/Dress_Panel/Dress_Scroll/Items/Lips"];
        Assert.Equal(item.RectPart!.Size, item.TouchArea!.Size);
        Assert.Equal(item.RectPart.Center, item.TouchArea.Center);
    }
}
