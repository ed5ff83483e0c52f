using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Tests.Physics;

/// <summary>Bodies held on some axes, colliders switched between trigger and solid, gravity switched on, all at run time.</summary>
public class ConstraintTests
{
    private const BodyConstraints X = BodyConstraints.FreezePositionX;
    private const BodyConstraints Y = BodyConstraints.FreezePositionY;
    private const BodyConstraints Turn = BodyConstraints.FreezeRotation;

    /// <summary>A 1 x 1 box under gravity is hit off centre by a ball flying right and a little up.</summary>
    private static SceneObject HitBox(BodyConstraints constraints, out Scene.Components.Body2D boxBody)
    {
        var host = PhysicsRig.Empty();
        var box = host.Box("Box", Vector2.Zero, Vector2.One);
        boxBody = box.Body2D!;
        boxBody.Constraints = constraints;
        var ball = host.Make("Ball", new Vector2(-1.5f, 0.3f), BodyKind.Dynamic);
        ball.Body!.AddCircle(0.25f);
        ball.Body.GravityScale = 0f;
        ball.Body.Velocity = new Vector2(6f, 1f);
        host.Advance(0.5);
        return box;
    }

    [Theory]
    [InlineData(BodyConstraints.None, true, true, true)]
    [InlineData(Y, true, false, true)]
    [InlineData(X, false, true, true)]
    [InlineData(X | Y, false, false, true)]
    [InlineData(Y | Turn, true, false, false)]
    public void A_pushed_body_moves_only_along_its_free_axes_and_turns_only_when_free_to(BodyConstraints constraints, bool movesX, bool movesY, bool turns)
    {
        var box = HitBox(constraints, out var body);
        var p = box.Position;
        var turned = box.LocalEulerAngles.Z;

        if (movesX)
        {
            Assert.True(p.X > 0.2f, $"not pushed along x: {p.X}");
        }
        else
        {
            Assert.Equal(0f, p.X); // exactly where it was held
            Assert.Equal(0f, body.Velocity.X);
        }
        if (movesY)
        {
            Assert.True(MathF.Abs(p.Y) > 0.2f, $"did not move along y: {p.Y}");
        }
        else
        {
            Assert.Equal(0f, p.Y); // gravity and the hit both fail to move it
            Assert.Equal(0f, body.Velocity.Y);
        }
        var turnedBy = MathF.Abs(MathF.IEEERemainder(turned, 360f));
        Assert.True(turns ? turnedBy > 2f : turnedBy == 0f, $"turned by {turnedBy} degrees");
    }

    [Fact]
    public void A_position_frozen_at_run_time_holds_where_the_body_is_then_and_where_game_code_puts_it()
    {
        var host = PhysicsRig.Empty();
        var box = host.Box("Box", new Vector2(0f, 5f), Vector2.One);
        host.Advance(0.5); // falling
        var caught = box.Position.Y;

        box.Body!.Constraints = Y;
        host.Advance(0.5);
        Assert.Equal(caught, box.Position.Y);

        box.Position = new Vector3(1f, 2f, 0f); // moved by game code: held there from now on
        host.Advance(0.5);
        Assert.Equal(new Vector3(1f, 2f, 0f), box.Position);

        // Held in physics too, not only where it is drawn: a ball dropped on it comes to rest on its top.
        var ball = host.Ball(new Vector2(1f, 4f));
        host.Advance(1.5);
        Assert.Equal(2.5f + PhysicsRig.BallRestY, ball.Position.Y, 0.02f);
        Assert.Equal(2f, box.Position.Y);
        host.Runtime.Scenes.Destroy(ball);

        box.Body.Constraints = BodyConstraints.None; // let go: it falls again
        host.Advance(0.3);
        Assert.True(box.Position.Y < 1.8f, $"still held at {box.Position.Y}");
    }

    [Fact]
    public void A_trigger_made_solid_starts_stopping_things_and_a_solid_made_trigger_lets_them_through()
    {
        var host = PhysicsRig.Empty();
        var shelf = host.Box("Shelf", new Vector2(0f, 0f), new Vector2(4f, 0.5f), BodyKind.Static);
        var collider = shelf.Body!.Colliders[0];
        collider.IsTrigger = true;
        var first = host.Ball(new Vector2(0f, 2f), "First");
        host.Advance(1.0);
        Assert.True(first.Position.Y < -1f, $"the trigger stopped the first ball at {first.Position.Y}");

        collider.IsTrigger = false;
        var second = host.Ball(new Vector2(0f, 2f), "Second");
        host.Advance(1.5);
        Assert.Equal(0.25f + PhysicsRig.BallRestY, second.Position.Y, 0.02f);

        collider.IsTrigger = true;
        host.Advance(1.0);
        Assert.True(second.Position.Y < -1f, $"the trigger still holds the second ball at {second.Position.Y}");
    }

    [Fact]
    public void A_tapped_butter_piece_falls_into_the_pan_once_its_gravity_is_on_and_lands_as_a_solid()
    {
        var host = PhysicsRig.Host("butter_pan.json");
        host.Boot(0);
        var butter = host.Find("Butter1");
        host.Advance(2.0); // hovering long enough to fall asleep
        Assert.Equal(3f, butter.Position.Y);

        butter.Body!.GravityScale = 1f;
        butter.Body.Colliders[0].IsTrigger = false;
        host.Advance(2.0);

        Assert.Equal(0.5f, butter.Position.Y, 0.02f); // resting on the pan, whose top is y = 0
    }

    [Fact]
    public void Frozen_axes_are_read_from_the_scene_file_and_kept_by_a_copy()
    {
        var host = PhysicsRig.Host("butter_pan.json");
        host.Boot(0);

        Assert.Equal(Y, host.Find("Spoon").Body!.Constraints);
        var stand = host.Find("Stand");
        Assert.Equal(X | Y | Turn, stand.Body!.Constraints);
        Assert.True(stand.Body.FixedRotation);
        Assert.Equal(BodyConstraints.None, host.Find("Butter1").Body!.Constraints);
        var copy = host.Runtime.Scenes.Instantiate(stand);
        Assert.Equal(X | Y | Turn, copy.Body!.Constraints);

        host.Advance(1.0);
        Assert.Equal(new Vector3(2f, 2f, 0f), stand.Position); // hovers: held on both axes against gravity
        Assert.Equal(0.5f, host.Find("Spoon").Position.Y); // does not fall onto the pan
    }
}
