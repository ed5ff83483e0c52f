/*
 * Boots the kit scene, works out where the move's target lies in the world by way of Shelf, lets
 * ParentKitScript move Ball and then hang it on Bag, and compares Ball's world position with that
 * point.
 */
using System.Numerics;
using BusyFingers.Platform.Hosting;

namespace BusyFingers.Game.Tests.Interaction;

/// <summary>A step that changes an object's parent on the frame its move ends keeps it where the move took it.</summary>
public class ParentTests
{
    [Theory]
    [InlineData(0.3f, 1.0 / 60.0)]
    [InlineData(0.3f, 1.0 / 24.0)]
    [InlineData(0.2f, 1.0 / 60.0)]
    public void An_object_joining_another_as_its_move_ends_stays_where_the_move_took_it(float seconds, double frame)
    {
        var host = FixtureScenes.Boot(("parent_kit.json", static () => new ParentKitScript()));
        host.FrameSeconds = frame;
        host.Frames(1);
        var shelf = host.Find("Shelf");
        // The target is in the shelf's own axes, so it is turned into a world point here, before
        // the script runs.
        var expected = shelf.TransformPoint(ParentKitScript.Target);

        // Move and wait are equally long, so the parent changes just as the move finishes.
        host.Script<ParentKitScript>().MoveThenParent(seconds, seconds);
        host.Advance(seconds + 0.5);

        var ball = host.Find("Ball");
        Assert.Same(host.Find("Bag"), ball.ParentObject);
        Near.Equal(expected, ball.Position, 1e-4f);
    }

    [Fact]
    public void An_object_that_changes_parent_after_its_move_ended_keeps_its_place_too()
    {
        var host = FixtureScenes.Boot(("parent_kit.json", static () => new ParentKitScript()));
        host.Frames(1);
        var expected = host.Find("Shelf").TransformPoint(ParentKitScript.Target);

        // The wait outlasts the move by 0.3 seconds, so Ball is at rest when its parent changes.
        host.Script<ParentKitScript>().MoveThenParent(0.2f, 0.5f);
        host.Advance(1.0);

        Near.Equal(expected, host.Find("Ball").Position, 1e-4f);
    }
}
