/*
 * Checks what becomes of a physics body when its object is destroyed, switched off and on, or
 * replaced by a scene load. The tests drop a ball through a trigger zone onto a floor, step the
 * host by seconds or frames, and read three things: the contacts each object's recorder has noted,
 * the count of bodies in the physics world, and the ball's position.
 */
using System.Numerics;

namespace BusyFingers.Platform.Tests.Physics;

public class BodyLifetimeTests
{
    /// <summary>The ball is taken out of the world while it falls through the zone, before it reaches the floor.</summary>
    [Theory]
    [InlineData("destroyed", 2)]
    [InlineData("body removed", 2)]
    [InlineData("switched off", 3)]
    [InlineData("parent switched off", 3)]
    public void A_ball_taken_out_on_its_way_down_never_reaches_the_floor(string how, int bodiesLeft)
    {
        var host = PhysicsRig.Drop();
        var ball = host.Find("Ball");
        var holder = host.Runtime.World.Create("Holder");
        ball.SetParent(holder);
        host.Advance(0.4);
        // Confirms the moment: by 0.4 seconds the ball has met the zone but not the floor.
        Assert.Equal(["Zone"], host.Recorder("Ball").Tags);
        var y = ball.Position.Y;

        switch (how)
        {
            case "destroyed": host.Runtime.Scenes.Destroy(ball); break;
            case "body removed": ball.RemoveBody(); break;
            case "switched off": ball.SetActive(false); break;
            case "parent switched off": holder.SetActive(false); break;
        }
        host.Advance(2.0);

        Assert.Empty(host.Recorder("Floor").Tags);
        Assert.Equal(["Ball"], host.Recorder("Zone").Tags);
        // Destroying the ball or removing its body leaves the zone and the floor, 2 bodies;
        // switching it off keeps its body in the world, so 3.
        Assert.Equal(bodiesLeft, host.AetherBodies());
        // The position stays readable even after the destroy, and must be exactly where the ball
        // was taken out.
        Assert.Equal(y, ball.Position.Y);
    }

    [Fact]
    public void A_ball_switched_back_on_falls_on_from_where_it_stopped()
    {
        var host = PhysicsRig.Drop();
        var ball = host.Find("Ball");
        host.Advance(0.2);
        ball.SetActive(false);
        host.Advance(1.0);
        // Moved while switched off: the body has to take up this place when it comes back, so the
        // ball lands at x = 2.
        ball.Position = new Vector3(2f, 2f, ball.Position.Z);
        ball.SetActive(true);
        host.Advance(2.0);

        Assert.Equal(["Ball"], host.Recorder("Floor").Tags);
        Assert.Equal(2f, ball.Position.X, 0.01f);
        Assert.Equal(PhysicsRig.BallRestY, ball.Position.Y, 0.02f);
    }

    [Fact]
    public void A_reloaded_scene_starts_from_an_empty_world_with_the_default_gravity()
    {
        // The same file fills both slots, so loading index 1 is a reload under another number.
        var host = PhysicsRig.Host("physics_drop.json", "physics_drop.json");
        host.Boot(0);
        host.Advance(2.0);
        var oldBall = host.Find("Ball");
        host.Runtime.Physics.Gravity = new Vector2(0f, -1f);

        host.Runtime.Scenes.Load(1);
        host.Frames(1);
        // One frame after the load the old bodies are gone and the new ones are not yet made; they
        // appear in the frames that follow.
        Assert.Equal(0, host.AetherBodies());
        Assert.Equal(new Vector2(0f, -9.81f), host.Runtime.Physics.Gravity);

        host.Advance(2.0);
        Assert.Equal(3, host.AetherBodies());
        Assert.NotSame(oldBall, host.Find("Ball"));
        Assert.Equal(["Ball"], host.Recorder("Floor").Tags);
        Assert.Equal(["Zone", "Floor"], host.Recorder("Ball").Tags);
        Assert.Equal(PhysicsRig.BallRestY, host.Find("Ball").Position.Y, 0.02f);
    }
}
