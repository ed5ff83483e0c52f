/*
 * Checks that physics follows positions, angles and body kinds set by game code, instead of
 * overwriting them with its own. Each test lets the simulation run first, changes the object from
 * outside, then advances again and looks at where things ended up.
 */
using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Tests.Physics;

public class MovedByGameCodeTests
{
    /// <summary>A ball drops at x = 3; the platform starts at x = 0 and is brought under it before it lands.</summary>
    [Theory]
    [InlineData(BodyKind.Kinematic, "position")]
    [InlineData(BodyKind.Kinematic, "tween")]
    [InlineData(BodyKind.Static, "position")]
    [InlineData(BodyKind.Static, "tween")]
    public void A_platform_moved_by_game_code_catches_the_ball_where_it_was_moved_to(BodyKind kind, string how)
    {
        var host = PhysicsRig.Empty();
        var platform = host.Box("Platform", Vector2.Zero, new Vector2(2f, 0.5f), kind);
        var ball = host.Ball(new Vector2(3f, 3f));
        // Lets physics take in the platform at x = 0 first, so the move below is a change to an
        // existing body.
        host.Frames(2);

        var to = new Vector3(3f, 0f, 0f);
        if (how == "tween")
        {
            // The ball needs about 0.68 s to reach the platform's top, so a tween of 0.2 s ends
            // well before.
            host.Runtime.Tweens.Move(platform, to, 0.2f);
        }
        else
        {
            platform.Position = to;
        }
        host.Advance(2.0);

        Assert.Equal(to, platform.Position); // physics never moves it back
        Assert.Equal(3f, ball.Position.X, 0.01f);
        // The platform is 0.5 high and centred on y = 0, so its top is at 0.25.
        Assert.Equal(0.25f + PhysicsRig.BallRestY, ball.Position.Y, 0.03f);
    }

    [Fact]
    public void A_falling_ball_put_elsewhere_by_game_code_falls_on_from_there()
    {
        var host = PhysicsRig.Empty();
        var ball = host.Ball(new Vector2(0f, 3f));
        host.Advance(0.3);
        var speed = ball.Body2D!.Velocity.Y;

        ball.Position = new Vector3(5f, 10f, 0f);
        ball.EulerAngles = new Vector3(0f, 0f, 45f);
        host.Advance(0.1);

        Assert.Equal(5f, ball.Position.X, 1e-4f);
        // Speed is negative, about -2.9 after 0.3 s, which puts the upper bound near 9.7; a ball
        // restarted from rest would still be above it.
        Assert.InRange(ball.Position.Y, 9f, 10f + speed * 0.1f); // kept its speed downwards
        Assert.Equal(45f, ball.EulerAngles.Z, 0.01f);
    }

    [Fact]
    public void A_body_held_as_kinematic_and_let_go_as_dynamic_falls_from_where_it_was_let_go()
    {
        var host = PhysicsRig.Drop();
        var ball = host.Find("Ball");
        var body = ball.Body2D!;
        host.Advance(0.2);

        // What a finger carrying an item does: kinematic while held, dragged around, then handed back.
        body.Kind = BodyKind.Kinematic;
        // Drops the speed gained in the 0.2 s fall; a kinematic body would keep travelling with
        // it.
        body.Velocity = Vector2.Zero;
        for (var i = 1; i <= 30; i++)
        {
            // The last pass, i = 30, leaves the ball at x = -1.5, the value expected after the
            // drop.
            ball.Position = new Vector3(-3f + i * 0.05f, 4f, ball.Position.Z);
            host.Frames(1);
        }
        Assert.Equal(4f, ball.Position.Y);
        body.Kind = BodyKind.Dynamic;
        body.Velocity = Vector2.Zero;
        host.Advance(2.0);

        Assert.Equal(-1.5f, ball.Position.X, 0.01f);
        Assert.Equal(PhysicsRig.BallRestY, ball.Position.Y, 0.02f);
    }
}
