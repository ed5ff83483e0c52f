/*
 * Checks what the tween kinds write to an object, one kind at a time. A TweenRig supplies a clock
 * set by hand, the tween is made on a FakeObject, and FrameAt moves the clock and updates the
 * service so that the object can be read at chosen moments. Linear ease is set wherever the
 * expected value is a plain fraction of the way. Further tests cover the shortest turn of a
 * rotation, the arc of a jump and a fade on an object that has nothing to fade.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Tweens;

namespace BusyFingers.Platform.Tests.Tweens;

public class TweenKindsTests
{
    // Local position (1, 2, 3) under a parent offset by (10, 20, 30) and turned 90 degrees about z (world = local + offset).
    private static FakeObject Subject() =>
        new FakeObject(new Vector3(1f, 2f, 3f), new Vector3(10f, 20f, 30f), new Vector3(0f, 0f, 90f)).WithSprite(1f);

    /// <summary>
    /// Must agree with what Subject builds. The rows derive their expected poses from it using
    /// "with", so a property that a row leaves out is expected to stay at its starting value.
    /// </summary>
    private static readonly Pose Rest = new(new Vector3(1f, 2f, 3f), Vector3.Zero, Vector3.One, 1f);

    // Each kind changes its own property, in local or world space as named, and nothing else.
    public static TheoryData<string, Func<ITweens, ISceneObject, ITween>, Pose, Pose> Kinds() => new()
    {
        { "MoveLocal", (t, o) => t.MoveLocal(o, new(5f, 6f, 7f), 1f), Rest with { LocalPosition = new(3f, 4f, 5f) }, Rest with { LocalPosition = new(5f, 6f, 7f) } },
        { "Move", (t, o) => t.Move(o, new(15f, 26f, 37f), 1f), Rest with { LocalPosition = new(3f, 4f, 5f) }, Rest with { LocalPosition = new(5f, 6f, 7f) } },
        { "MoveLocalX", (t, o) => t.MoveLocalX(o, 5f, 1f), Rest with { LocalPosition = new(3f, 2f, 3f) }, Rest with { LocalPosition = new(5f, 2f, 3f) } },
        { "MoveLocalY", (t, o) => t.MoveLocalY(o, 6f, 1f), Rest with { LocalPosition = new(1f, 4f, 3f) }, Rest with { LocalPosition = new(1f, 6f, 3f) } },
        { "MoveX", (t, o) => t.MoveX(o, 15f, 1f), Rest with { LocalPosition = new(3f, 2f, 3f) }, Rest with { LocalPosition = new(5f, 2f, 3f) } },
        { "MoveY", (t, o) => t.MoveY(o, 26f, 1f), Rest with { LocalPosition = new(1f, 4f, 3f) }, Rest with { LocalPosition = new(1f, 6f, 3f) } },
        { "RotateLocal", (t, o) => t.RotateLocal(o, new(40f, 60f, 80f), 1f), Rest with { LocalEuler = new(20f, 30f, 40f) }, Rest with { LocalEuler = new(40f, 60f, 80f) } },
        { "Rotate", (t, o) => t.Rotate(o, new(40f, 60f, 170f), 1f), Rest with { LocalEuler = new(20f, 30f, 40f) }, Rest with { LocalEuler = new(40f, 60f, 80f) } },
        { "Scale", (t, o) => t.Scale(o, new(3f, 5f, 7f), 1f), Rest with { LocalScale = new(2f, 3f, 4f) }, Rest with { LocalScale = new(3f, 5f, 7f) } },
        { "ScaleX", (t, o) => t.ScaleX(o, 3f, 1f), Rest with { LocalScale = new(2f, 1f, 1f) }, Rest with { LocalScale = new(3f, 1f, 1f) } },
        { "ScaleY", (t, o) => t.ScaleY(o, 5f, 1f), Rest with { LocalScale = new(1f, 3f, 1f) }, Rest with { LocalScale = new(1f, 5f, 1f) } },
        { "Fade", (t, o) => t.Fade(o, 0f, 1f), Rest with { Alpha = 0.5f }, Rest with { Alpha = 0f } },
        { "JumpLocal", (t, o) => t.JumpLocal(o, new(5f, 2f, 3f), 1f, 1, 1f), Rest with { LocalPosition = new(3f, 3f, 3f) }, Rest with { LocalPosition = new(5f, 2f, 3f) } },
    };

    /// <summary>
    /// World targets are converted to local ones by hand in the rows. MoveX to 15 under a parent at
    /// 10 means local 5, and half way from 1 to 5 is 3. Rotate to 170 about z under a parent turned
    /// 90 means local 80, so 40 at half time.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_drives_only_its_own_property(string kind, Func<ITweens, ISceneObject, ITween> make, Pose half, Pose end)
    {
        var rig = new TweenRig();
        var obj = Subject();
        // The default ease is not linear, so without this the pose at 0.5 s would not be the
        // midpoint.
        make(rig.Tweens, obj).SetEase(Ease.Linear);

        rig.FrameAt(0.5);
        half.AssertNear(Pose.Of(obj));
        rig.FrameAt(1.0);
        end.AssertNear(Pose.Of(obj));
        // A finished tween has to leave the service. The kind is passed as the failure message to
        // tell which row broke.
        Assert.True(rig.Tweens.Count == 0, kind);
    }

    /// <summary>
    /// From 350 to 10 the short way is +20, so a quarter of it gives 355. 730 stands at the same
    /// angle as 10, so the turn to 20 is +10 and a quarter gives 732.5. From -90 to 270 there is
    /// nothing to turn, and the value stays at -90 until the end.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 355f)]
    [InlineData(-170f, 170f, -175f)]
    [InlineData(10f, 350f, 5f)]
    [InlineData(0f, 90f, 22.5f)]
    [InlineData(730f, 20f, 732.5f)]
    [InlineData(-90f, 270f, -90f)]
    public void Rotation_turns_each_angle_the_shortest_way_and_ends_on_the_angle_asked_for(float from, float to, float atQuarter)
    {
        var rig = new TweenRig();
        var obj = new FakeObject { LocalEulerAngles = new Vector3(from) };
        rig.Tweens.RotateLocal(obj, new Vector3(to), 1f).SetEase(Ease.Linear);

        rig.FrameAt(0.25);
        Assert.Equal(new Vector3(atQuarter), obj.LocalEulerAngles);
        rig.FrameAt(1.0);
        // The last frame writes the requested number itself: the first row ends on 10, not on the
        // equivalent 370 that its turn leads to.
        Assert.Equal(new Vector3(to), obj.LocalEulerAngles);
    }

    [Theory]
    [InlineData(Ease.Linear, 1.5f, 3)]
    [InlineData(Ease.OutQuad, 40f, 1)]
    [InlineData(Ease.OutBack, 2f, 2)]
    public void A_local_jump_hops_above_its_path_and_lands_exactly_on_target(Ease ease, float power, int jumps)
    {
        var from = new Vector3(0.1f, -0.3f, 2f);
        var to = new Vector3(0.7f, 1.9f, -1.1f);
        var highest = 0f;
        var rig = new TweenRig();
        var obj = new FakeObject(from);
        rig.Tweens.JumpLocal(obj, to, power, jumps, 1f).SetEase(ease);

        // Stops short of 1.0, because the landing is checked on its own below, without tolerance.
        for (var i = 1; i < 100; i++)
        {
            var t = i / 100f;
            rig.FrameAt(t);
            // Vector3.Lerp does not clamp its amount, so the overshoot of OutBack stays in the
            // expected path and is not mistaken for part of the hop.
            var path = Vector3.Lerp(from, to, Eases.Evaluate(ease, t));
            var hop = obj.LocalPosition.Y - path.Y;
            Assert.Equal(path.X, obj.LocalPosition.X, 1e-4f);
            Assert.Equal(path.Z, obj.LocalPosition.Z, 1e-4f);
            Assert.InRange(hop, -1e-3f, power + 1e-3f);
            // Hops are spaced evenly in plain time, not in eased time. With three jumps, t = 0.5
            // gives 1.5, the middle of the second hop. Close to a take-off or landing the height
            // is near zero, so the minimum height is not asked for there.
            var hopPhase = (t * jumps) % 1f;
            if (hopPhase is > 0.05f and < 0.95f)
            {
                Assert.True(hop > 0.1f, $"at {t} the hop is only {hop}");
            }
            highest = MathF.Max(highest, hop);
        }
        // The samples include the middle of a hop in every row (i = 50 for one or three jumps, i =
        // 25 for two), so the highest sample can be held closely to the power.
        Assert.Equal(power, highest, power * 1e-3f);
        rig.FrameAt(1.0);
        Assert.Equal(to, obj.LocalPosition);
    }

    [Fact]
    public void Fading_an_object_without_a_sprite_changes_nothing_but_still_completes()
    {
        var rig = new TweenRig();
        var obj = new FakeObject();
        var done = false;
        rig.Tweens.Fade(obj, 0f, 1f).OnComplete(() => done = true);

        rig.RunTo(1.0, 0.1);
        Assert.True(done);
        // Completion must not depend on there being something to fade, and no other property may
        // be written as a side effect.
        Assert.Equal(0, obj.Writes);
    }
}
