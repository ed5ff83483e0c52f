/*
 * Loads soft_body.json into a headless host and checks the soft bodies it sets up together with
 * the scene objects that carry them. The facts boot their own host through Scene, pick bodies by
 * object name through Body, then move time on with Advance or Frames and touch the slime with
 * Press, DragTo and Release, so results come through the host and not from calls on the ring. The
 * last theory goes round the host: it gives JSON text straight to SceneFileLoader and expects an
 * exception that names the object and the key.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Loading;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.SoftBodies;
using BusyFingers.Platform.Tests.Core;

namespace BusyFingers.Platform.Tests.SoftBodies;

/// <summary>A soft body set up in a scene file: stepped while its object is active, touched through the real pointer, its object and touch area following it.</summary>
public class SoftBodySceneTests
{
    private static HeadlessHost Scene()
    {
        var host = TestScenes.Host(("soft_body.json", () => null));
        host.Boot(0);
        return host;
    }

    /// <summary>
    /// The cast reaches the concrete SoftBody, whose Ring these tests read for settings and point
    /// positions.
    /// </summary>
    private static SoftBody Body(HeadlessHost host, string name) => (SoftBody)host.Find(name).GetBehaviour<ISoftBody>()!;

    [Fact]
    public void The_scene_files_values_build_the_body_and_the_rest_take_their_defaults()
    {
        var host = Scene();
        var settings = Body(host, "Slime").Ring.Settings;

        Assert.Equal(20, settings.Points);
        Assert.Equal(new Vector2(2.2f, 1.6f), settings.Size);
        Assert.Equal(18f, settings.ShapeStiffness);
        Assert.Equal(new SoftBounds(-2.8125f, -2.5f, 2.8125f, 5f), settings.Bounds);
        // Compared with a fresh settings object, not a number, so the test still holds when the
        // default is tuned.
        Assert.Equal(new SoftBodySettings().EdgeStiffness, settings.EdgeStiffness);
        Assert.Null(Body(host, "Sleeping").Ring.Settings.Bounds);
    }

    [Fact]
    public void A_body_set_up_settled_is_at_rest_on_its_floor_before_the_first_frame()
    {
        var host = Scene();
        var body = Body(host, "Settled");

        // No frame has run since boot, so the rest state must come from the load itself, and
        // settling there must not count as an impact.
        Assert.True(body.IsResting);
        Assert.Equal(0, body.Impacts);
        Assert.Equal(2f, body.Ring.Positions.ToArray().Min(p => p.Y), 3);
        Assert.Equal(body.Centre.Y, host.Find("Settled").Position.Y, 4);
    }

    [Fact]
    public void It_settles_on_its_table_and_its_object_and_children_follow_it_there()
    {
        var host = Scene();
        var slime = host.Find("Slime");
        var body = Body(host, "Slime");
        host.Advance(3.0);

        Assert.True(body.IsResting);
        Assert.Equal(body.Centre.X, slime.Position.X, 4);
        Assert.Equal(body.Centre.Y, slime.Position.Y, 4);
        Assert.True(slime.Position.Y < -1.6f, "it sank onto the table");
        Assert.Equal(slime.Position.Y + 0.5f, host.Find("Bubbles").Position.Y, 4);

        // The switched-off one is never stepped: it still hangs where the file put it.
        Assert.Equal(2.5f, host.Find("Sleeping").Position.Y, 4);
        Assert.False(Body(host, "Sleeping").IsResting);
    }

    [Fact]
    public void A_press_through_the_pointer_dents_it_in_the_same_frame_and_a_drag_pulls_it()
    {
        var host = Scene();
        var body = Body(host, "Slime");
        host.Advance(3.0);
        var top = body.Ring.Positions.ToArray().MaxBy(p => p.Y);

        // Aimed 0.05 below the top point, just inside the outline. Nothing advances the host
        // between this and BuildMesh, so the dent has to come from the press alone.
        host.Press(top + new Vector2(0f, -0.05f));
        Assert.True(body.IsHeld);
        Assert.Equal(1, body.Presses);
        var mesh = body.BuildMesh();
        var drawnTop = mesh.Outline.ToArray().Max(p => p.Y);
        Assert.True(top.Y - drawnTop > 0.1f, $"the drawn top moved in only {top.Y - drawnTop:0.000} in the press's frame");

        host.DragTo(new Vector2(1.5f, 1.5f), frames: 30);
        host.Advance(0.5);
        // It lay well below 0 after settling, so only the pull can have brought it up here.
        Assert.True(body.Centre.Y > 0f, "it was pulled up after the finger");
        host.Release();
        Assert.False(body.IsHeld);
    }

    [Fact]
    public void The_touch_area_stays_round_the_ring_wherever_it_goes()
    {
        var host = Scene();
        var slime = host.Find("Slime");
        var body = Body(host, "Slime");
        host.Press(body.Centre);
        host.DragTo(new Vector2(-1.2f, 2f), frames: 40);
        host.Advance(0.3);
        foreach (var p in body.Ring.Positions)
        {
            // Ring points are in world space and the touch area is in the object's own space, so
            // each point is converted before the check.
            var local = slime.InverseTransformPoint(new Vector3(p, 0f));
            Assert.True(slime.TouchArea!.Contains(new Vector2(local.X, local.Y)), $"{p} is outside the touch area");
        }
        host.Release();
    }

    [Fact]
    public void Moving_the_object_from_game_code_takes_the_body_along()
    {
        var host = Scene();
        var slime = host.Find("Slime");
        var body = Body(host, "Slime");
        host.Advance(3.0);
        var before = body.Centre;

        slime.Position += new Vector3(1f, 0f, 0f);
        // The new position reaches the body only through a frame; without one the centre could
        // still be the old one.
        host.Frames(1);

        Assert.Equal(before.X + 1f, body.Centre.X, 2);
    }

    /// <summary>
    /// Each row pairs a softBody part with a word the error must contain. The second bounds row
    /// runs from 2 down to -2, so its sides are swapped. The row with only points must name the
    /// missing size. In the last row the stiffness and the mass clash as a pair, so the error names
    /// the whole part.
    /// </summary>
    public static TheoryData<string, string> BadParts => new()
    {
        { """{ "points": 3 }""", "points" },
        { """{ "size": [2, 2], "damping": -1 }""", "damping" },
        { """{ "size": [2, 2], "bounds": [1, 2, 3] }""", "bounds" },
        { """{ "size": [2, 2], "bounds": [2, -5, -2, 5] }""", "bounds" },
        { """{ "size": [2, 2], "wobble": 3 }""", "wobble" },
        { """{ "size": [9, 2] }""", "size" },
        { """{ "points": 24 }""", "size" },
        { """{ "size": [2, 2], "shapeStiffness": 0.5, "mass": 20 }""", "softBody" },
    };

    [Theory]
    [MemberData(nameof(BadParts))]
    public void A_soft_body_part_out_of_its_limits_fails_the_load_naming_the_key(string part, string key)
    {
        var json = "{ \"name\": \"S\", \"objects\": [ { \"name\": \"Slime\", \"softBody\": " + part + " } ] }";
        var e = Assert.Throws<SceneFileException>(() => new SceneFileLoader().Build(json, "bad.json", new SceneWorld(new Audio.RecordingAudioOutput())));
        Assert.Contains("Slime", e.Where);
        // The key may stand in the location or in the message; either is enough.
        Assert.Contains(key, e.Where + e.Message);
    }
}
