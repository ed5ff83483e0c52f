using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Tests.Physics;

public class PushTests
{
    /// <summary>A 1 x 1 box weighs 1 (its triggers nothing), so an impulse of (2, -1), a force of (100, -50) for one 1/50 s step and a velocity of (2, -1) all give the same speed.</summary>
    [Theory]
    [InlineData("impulse")]
    [InlineData("force")]
    [InlineData("velocity")]
    [InlineData("impulse on a box carrying a wide trigger")]
    public void A_push_from_game_code_sends_a_weightless_box_its_way_once(string push)
    {
        var host = PhysicsRig.Empty();
        var box = host.Box("Box", Vector2.Zero, Vector2.One);
        var body = box.Body2D!;
        body.GravityScale = 0f;
        host.Frames(3); // the box already exists in the physics world when it is pushed

        switch (push)
        {
            case "impulse": body.ApplyImpulse(new Vector2(2f, -1f)); break;
            case "force": body.ApplyForce(new Vector2(100f, -50f)); break;
            case "velocity": body.Velocity = new Vector2(2f, -1f); break;
            case "impulse on a box carrying a wide trigger":
                body.AddCircle(2f, isTrigger: true); // reports overlaps, weighs nothing
                host.Frames(1);
                body.ApplyImpulse(new Vector2(2f, -1f));
                break;
        }
        var from = box.Xy();
        host.Advance(1.0);

        // Pushed once: still at the speed it was given, not faster.
        Assert.Equal(2f, body.Velocity.X, 1e-3f);
        Assert.Equal(-1f, body.Velocity.Y, 1e-3f);
        var moved = box.Xy() - from;
        Assert.Equal(2f, moved.X, 0.1f);
        Assert.Equal(-1f, moved.Y, 0.05f);
        Assert.Equal(Vector2.Zero, body.PendingImpulse);
        Assert.Equal(Vector2.Zero, body.PendingForce);
    }

    [Fact]
    public void A_push_on_a_static_body_moves_nothing_and_is_forgotten()
    {
        var host = PhysicsRig.Empty();
        var block = host.Box("Block", Vector2.Zero, Vector2.One, BodyKind.Static);
        block.Body!.ApplyImpulse(new Vector2(5f, 0f));
        host.Advance(0.5);

        block.Body2D!.Kind = BodyKind.Dynamic;
        block.Body2D.GravityScale = 0f;
        host.Advance(0.5);

        Assert.Equal(Vector2.Zero, block.Xy());
    }
}
