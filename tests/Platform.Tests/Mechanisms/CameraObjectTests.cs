/*
 * Checks that a camera object in the scene and the game's Camera are two sides of one view: moving
 * the object moves the view, and setting the Camera writes back to the object. Stations boots a
 * scene with a raised rig, a camera under it and two things to press, whose counts the script
 * keeps. TapScreenCentre presses a fixed spot on the screen, so which count rises shows what the
 * view has in its middle. The rest covers scenes with no camera, a destroyed one, or one too many.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Loading;
using BusyFingers.Platform.Tests.Core;

namespace BusyFingers.Platform.Tests.Mechanisms;

/// <summary>A scene viewed through a camera object: found by name, moved by tweens, and what the finger presses follows it.</summary>
public class CameraObjectTests
{
    /// <summary>
    /// The script comes back with the host because its press counts are the evidence of what a tap
    /// hit.
    /// </summary>
    private static (HeadlessHost Host, StationScript Script) Stations()
    {
        var script = new StationScript();
        var host = TestScenes.Host(("camera_pan.json", () => script), ("empty.json", () => null));
        host.Boot(0);
        return (host, script);
    }

    /// <summary>Presses the middle of the window, through the pointer path the window uses.</summary>
    private static void TapScreenCentre(HeadlessHost host)
    {
        var screen = host.Runtime.Screen;
        var centre = new Vector2(screen.Width / 2f, screen.Height / 2f);
        // Press and release each get a frame of their own; set within one frame, the press would
        // be overwritten before the game looked at it.
        host.Runtime.InputState.SetPointer(centre, true);
        host.Frames(1);
        host.Runtime.InputState.SetPointer(centre, false);
        host.Frames(1);
    }

    [Fact]
    public void The_camera_object_is_found_by_name_and_the_view_stands_at_its_world_position_with_its_size()
    {
        var (host, _) = Stations();
        var camera = host.Runtime.Scenes.Find("Main Camera");

        Assert.NotNull(camera);
        // This is the world position: the y of 1 comes from the rig above the camera, whose own
        // local y is 0.
        Assert.Equal(new Vector3(0f, 1f, -10f), host.Runtime.Camera.Position);
        Assert.Equal(4f, host.Runtime.Camera.OrthographicSize);
        // The top of the window is 4 units above the view's centre.
        Assert.Equal(5f, host.Runtime.Camera.ScreenToWorld(new Vector3(270f, 0f, 0f)).Y, 1e-4f);
    }

    [Fact]
    public void A_tween_of_the_camera_objects_local_x_pans_the_view_and_presses_land_on_what_it_now_shows()
    {
        var (host, script) = Stations();
        var camera = host.Runtime.Scenes.Get("Main Camera");
        // A tap before the pan proves that the blender, not the bowl, is in the middle at first.
        TapScreenCentre(host);
        Assert.Equal((1, 0), (script.BlenderPresses, script.BowlPresses));

        host.Runtime.Tweens.MoveLocalX(camera, 6.33f, 0.5f).SetEase(Ease.Linear);
        host.Advance(0.25);
        // After 0.25 of 0.5 seconds, 6.33 / 2 = 3.165.
        Assert.Equal(3.165f, host.Runtime.Camera.Position.X, 1e-4f); // half way, linear

        host.Advance(0.25);
        Assert.Equal(new Vector3(6.33f, 1f, -10f), host.Runtime.Camera.Position);
        TapScreenCentre(host);
        // The same screen point now hits the bowl, and the blender's count has not moved, so
        // presses use the panned view.
        Assert.Equal((1, 1), (script.BlenderPresses, script.BowlPresses));
    }

    [Fact]
    public void Setting_the_camera_from_game_code_moves_and_resizes_the_camera_object()
    {
        var (host, _) = Stations();
        var camera = host.Find("Main Camera");

        host.Runtime.Camera.OrthographicSize = 3f;
        host.Runtime.Camera.Position = new Vector3(2f, 3f, -10f);

        Assert.Equal(3f, camera.CameraPart!.Size);
        Assert.Equal(new Vector3(2f, 2f, -10f), camera.LocalPosition); // under the rig raised one unit
        // The size is half the height of the view, so 960 pixels cover 6 units, or 160 pixels a
        // unit.
        Assert.Equal(960f / (2f * 3f), host.Runtime.CameraRig.PixelsPerUnit, 1e-3f);
    }

    [Fact]
    public void A_scene_without_a_camera_object_gets_the_default_view_back_and_a_destroyed_camera_leaves_the_view_where_it_was()
    {
        var (host, _) = Stations();
        var camera = host.Find("Main Camera");
        camera.LocalPosition = new Vector3(6.33f, 0f, -10f);
        host.Runtime.Scenes.Destroy(camera);
        host.Frames(1);
        // The view keeps the move made just before the camera was destroyed, with the rig's one
        // unit still in y.
        Assert.Equal(new Vector3(6.33f, 1f, -10f), host.Runtime.Camera.Position);
        Assert.Equal(4f, host.Runtime.Camera.OrthographicSize);

        host.Runtime.Scenes.Load(1);
        host.Frames(1);

        // No camera object in the new scene, so nothing of the old position or size of 4 may carry
        // over; the size returns to 5.
        Assert.Null(host.Runtime.CameraRig.Rig);
        Assert.Equal(new Vector3(0f, 0f, -10f), host.Runtime.Camera.Position);
        Assert.Equal(5f, host.Runtime.Camera.OrthographicSize);
    }

    [Theory]
    [InlineData("camera_two.json", "Holder/Spare Camera", "\"Main Camera\" is already one")]
    [InlineData("camera_twice.json", "\"camera\"", "give the size there")]
    public void A_scene_has_one_camera_object_and_says_its_size_once(string file, string where, string problem)
    {
        var host = TestScenes.Host((file, () => null));
        // Only Boot is expected to throw: making the host does not read the scene file, so the
        // mistake appears when the scene is loaded.
        var e = Assert.Throws<SceneFileException>(() => host.Boot(0));
        Assert.Contains(where, e.Message);
        Assert.Contains(problem, e.Message);
    }
}
