/*
 * Checks how contacts between physics objects reach their ContactRecorder behaviours: who hears,
 * how often, and what a handler may do while being told. The host tests start from the drop scene,
 * where a ball falls through the trigger "Zone" onto "Floor"; they hook OnContact reactions,
 * advance the clock, then read the tags each recorder collected. The last test builds SceneWorld
 * and Physics2D directly, so that it can collect the exceptions thrown by handlers.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Audio;
using BusyFingers.Platform.Physics;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_trigger_reports_the_ball_passing_through_once_to_both_and_lets_it_fall_to_the_floor()
    {
        var host = PhysicsRig.Drop();
        host.Advance(2.0);

        // The order counts: the ball enters the zone after falling 0.5, about 0.32 s in, and lands
        // at about 0.71 s.
        Assert.Equal(["Zone", "Floor"], host.Recorder("Ball").Tags);
        Assert.Equal(["Ball"], host.Recorder("Zone").Tags);
        Assert.Equal(["Ball"], host.Recorder("Floor").Tags);
        Assert.Equal(PhysicsRig.BallRestY, host.Find("Ball").Position.Y, 0.02f);
    }

    /// <summary>How often the floor hears of the ball in three seconds, for ways of touching that must not repeat and one that must.</summary>
    [Theory]
    [InlineData("resting", 1, 1)]
    [InlineData("two colliders touching at once", 1, 1)]
    [InlineData("grown while resting", 1, 1)]
    [InlineData("nudged by game code while resting", 1, 1)]
    [InlineData("bouncing", 2, 100)]
    public void The_floor_hears_of_the_ball_once_per_landing(string how, int atLeast, int atMost)
    {
        var host = PhysicsRig.Drop();
        var ball = host.Find("Ball");
        switch (how)
        {
            case "two colliders touching at once":
                // Shifted sideways only, so both circles have their lowest point at the same
                // height and land together.
                ball.Body!.AddCircle(0.5f, new Vector2(0.4f, 0f));
                break;
            case "bouncing":
                // Restitution is given when a collider is added, so the ball gets a new body with
                // a bouncy circle.
                ball.RemoveBody();
                ball.AddBody(BodyKind.Dynamic).AddCircle(0.5f, restitution: 0.8f);
                break;
        }
        // Landing takes about 0.71 s, so the changes below meet a ball already on the floor.
        host.Advance(1.5);
        switch (how)
        {
            case "grown while resting":
                ball.LocalScale = new Vector3(1.2f);
                break;
            case "nudged by game code while resting":
                ball.Position += new Vector3(0.5f, 0f, 0f);
                break;
        }
        host.Advance(1.5);

        var floorHeard = host.Recorder("Floor").Tags.Count;
        Assert.InRange(floorHeard, atLeast, atMost);
        // The ball's recorder also holds "Zone", so only its floor entries are compared.
        Assert.Equal(floorHeard, host.Recorder("Ball").Tags.Count(t => t == "Floor"));
    }

    [Fact]
    public void Handlers_may_move_destroy_and_query_from_inside_a_contact()
    {
        var host = PhysicsRig.Drop();
        var ball = host.Find("Ball");
        ISceneObject? hit = null;
        host.Recorder("Zone").OnContact = other =>
        {
            other.Position = new Vector3(3f, 3f, 0f); // out of the zone, over the floor
            hit = host.Runtime.Physics.HitTest(new Vector2(0f, 1.5f));
        };
        host.Recorder("Floor").OnContact = other => host.Runtime.Scenes.Destroy(other);

        host.Advance(2.0);

        // The query ran inside the handler; its answer is checked here, where a failed assertion
        // cannot be mistaken for a handler fault.
        Assert.Same(host.Find("Zone"), hit);
        Assert.Equal(["Ball"], host.Recorder("Zone").Tags);
        Assert.Equal(["Ball"], host.Recorder("Floor").Tags);
        Assert.True(ball.IsDestroyed);
        // Zone and floor remain; the ball's body went with its object.
        Assert.Equal(2, host.AetherBodies());
    }

    [Fact]
    public void Of_two_objects_that_destroy_each_other_on_contact_only_the_first_to_hear_acts()
    {
        var host = PhysicsRig.Drop();
        var scenes = host.Runtime.Scenes;
        var floor = host.Recorder("Floor");
        var ball = host.Recorder("Ball");
        floor.OnContact = other => scenes.Destroy(other);
        ball.OnContact = other => scenes.Destroy(other);
        // Without this the ball's handler would destroy the zone on the way down and add a tag to
        // the count.
        scenes.Destroy(host.Find("Zone"));

        host.Advance(2.0);

        var heard = floor.Tags.Count + ball.Tags.Count;
        // The sum leaves open which of the two is told first.
        Assert.Equal(1, heard);
        Assert.Equal(1, host.AetherBodies());
    }

    [Fact]
    public void A_failing_handler_is_reported_and_the_other_handlers_still_hear_of_the_contact()
    {
        var faults = new List<Exception>();
        var world = new SceneWorld(new RecordingAudioOutput());
        var physics = new Physics2D(world, faults.Add);
        var floor = world.Create("Floor");
        floor.AddBody(BodyKind.Static).AddBox(new Vector2(10f, 1f));
        var ball = world.Create("Ball");
        ball.Position = new Vector3(0f, 1f, 0f);
        ball.AddBody(BodyKind.Dynamic).AddCircle(0.5f);
        // Added before floorAfter, so the throw comes ahead of a second handler on the same
        // object.
        floor.AddBehaviour(new ContactRecorder { OnContact = _ => throw new InvalidOperationException("floor handler") });
        var floorAfter = floor.AddBehaviour(new ContactRecorder());
        var ballHeard = ball.AddBehaviour(new ContactRecorder());

        // The ball's underside starts level with the floor's top at y = 0.5, and fifty steps make
        // one second of lasting contact, which must give one fault, not fifty.
        for (var i = 0; i < 50; i++)
        {
            physics.Step(1f / 50f);
        }

        Assert.Equal("floor handler", Assert.Single(faults).Message);
        // No tag is set on these objects, so the recorders note the default one.
        Assert.Equal(["Untagged"], floorAfter.Tags);
        Assert.Equal(["Untagged"], ballHeard.Tags);
    }
}
