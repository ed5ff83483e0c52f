/*
 * Checks that dynamic bodies fall at the right rate, settle, stay still and wake when something
 * around them changes. Each test builds a headless game through PhysicsRig, advances it by
 * simulated seconds and compares object positions with simple mechanics. The tolerances leave room
 * for the fixed step and for the skin Aether keeps between touching shapes.
 */
using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Tests.Physics;

public class FallingTests
{
    [Fact]
    public void A_ball_falls_onto_the_floor_and_comes_to_rest_on_it_keeping_its_depth()
    {
        var host = PhysicsRig.Drop();
        var ball = host.Find("Ball");

        host.Advance(0.3);
        Assert.InRange(ball.Position.Y, 2.4f, 2.7f); // on its way: 3 - g t^2 / 2 = 2.56

        host.Advance(1.7);
        Assert.Equal(PhysicsRig.BallRestY, ball.Position.Y, 0.02f);
        Assert.Equal(0f, ball.Position.X, 1e-4f);
        // Depth comes from the scene; physics works in X and Y and must leave Z alone.
        Assert.Equal(0.5f, ball.Position.Z);
        Assert.True(ball.Body2D!.Velocity.Length() < 0.02f, $"still moving at {ball.Body2D.Velocity}");
    }

    [Fact]
    public void A_pile_of_balls_poured_into_a_box_comes_to_rest()
    {
        var host = PhysicsRig.Empty();
        host.Floor();
        // The inner wall faces are at x = -1.75 and 1.75, leaving 3.5 units for rows of three
        // balls one unit wide.
        host.Box("Left", new Vector2(-2f, 4f), new Vector2(0.5f, 8f), BodyKind.Static);
        host.Box("Right", new Vector2(2f, 4f), new Vector2(0.5f, 8f), BodyKind.Static);
        // Six rows of three, every second row shifted by 0.1 so that the balls do not stack in
        // straight columns. Ball 4 is in column 1 of row 1, at x = 0.1 and y = 2.1.
        var balls = Enumerable.Range(0, 18)
            .Select(i => host.Ball(new Vector2(-1.1f + (i % 3 * 1.1f) + (i / 3 % 2 * 0.1f), 1f + (i / 3 * 1.1f)), $"Ball{i}"))
            .ToList();
        host.Advance(8.0);
        var settled = balls.Select(b => b.Position).ToList();

        host.Advance(1.0);

        // Turned balls must not jitter: nothing that physics wrote back may look to it like a change of shape.
        var moved = balls.Select((b, i) => Vector3.Distance(b.Position, settled[i])).Max();
        Assert.True(moved < 1e-3f, $"a ball still moved {moved} in the last second");
        Assert.All(balls, b => Assert.InRange(b.Position.Y, 0f, 8f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(-1f)]
    public void A_free_body_falls_by_its_share_of_gravity(float gravityScale)
    {
        var host = PhysicsRig.Empty();
        var ball = host.Ball(new Vector2(0f, 10f));
        ball.Body!.GravityScale = gravityScale;

        const float t = 0.5f;
        host.Advance(t);

        // The fixed step integrates semi-implicitly, a few percent ahead of g t^2 / 2.
        var drop = 0.5f * PhysicsRig.Gravity * gravityScale * t * t;
        // At scale 1 the drop is 1.23, so y is about 8.77 give or take 0.08. The tolerance shrinks
        // with the scale, so at scale 0 the ball must hardly move at all.
        Assert.Equal(10f - drop, ball.Position.Y, 0.08f * MathF.Abs(gravityScale) + 1e-5f);
        Assert.Equal(-PhysicsRig.Gravity * gravityScale * t, ball.Body.Velocity.Y, 0.25f * MathF.Abs(gravityScale) + 1e-5f);
        Assert.Equal(0f, ball.Position.X);
    }

    [Theory]
    [InlineData("gravity turned sideways")]
    [InlineData("gravity scale turned upwards")]
    [InlineData("floor destroyed")]
    [InlineData("floor moved down")]
    [InlineData("floor switched off")]
    public void A_ball_asleep_on_the_floor_wakes_when_its_world_changes(string change)
    {
        var host = PhysicsRig.Drop();
        var ball = host.Find("Ball");
        var floor = host.Find("Floor");
        host.Advance(3.0); // long enough for Aether to put the resting ball to sleep
        // Taken after the ball has settled, so any later distance comes from the change.
        var rest = ball.Xy();

        switch (change)
        {
            case "gravity turned sideways": host.Runtime.Physics.Gravity = new Vector2(PhysicsRig.Gravity, 0f); break;
            case "gravity scale turned upwards": ball.Body2D!.GravityScale = -1f; break;
            case "floor destroyed": host.Runtime.Scenes.Destroy(floor); break;
            case "floor moved down": floor.Position -= new Vector3(0f, 2f, 0f); break;
            case "floor switched off": floor.SetActive(false); break;
        }
        host.Advance(1.0);

        // Half a unit is far more than settling could cause; a ball left asleep would stay at
        // distance 0.
        Assert.True(Vector2.Distance(rest, ball.Xy()) > 0.5f, $"the ball stayed at {ball.Xy()}");
    }
}
