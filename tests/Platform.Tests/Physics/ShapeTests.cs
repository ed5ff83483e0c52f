/*
 * Checks that collider shapes follow an object's scale, offset, parent and rotation, and that spin
 * is measured in degrees. Bodies are made in code and, apart from the weightless spin test,
 * dropped on a floor whose top is y = 0, so the resting height shows the size the collider really
 * had. Some cases change the shape before the first step and others after landing, since both must
 * reach the physics body.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Tests.Physics;

public class ShapeTests
{
    /// <summary>Where each body rests on a floor whose top is y = 0; Aether keeps a skin of about 0.01 between them.</summary>
    [Theory]
    [InlineData("ball scaled by 2", 1.0f)]
    [InlineData("box stretched to 1 x 3", 1.5f)]
    [InlineData("box under a parent scaled by 2", 1.0f)]
    [InlineData("ball with its circle offset below, scaled by 2", 3.0f)]
    [InlineData("ball grown to 2 after landing", 1.0f)]
    [InlineData("circle added below the ball after landing", 1.0f)]
    [InlineData("ball shrunk to nothing, then grown back", 0.5f)]
    public void Colliders_take_the_objects_scale(string shape, float restY)
    {
        var host = PhysicsRig.Empty();
        host.Floor();
        SceneObject body;
        switch (shape)
        {
            case "ball scaled by 2":
                body = host.Ball(new Vector2(0f, 3f));
                body.LocalScale = new Vector3(2f);
                break;
            case "box stretched to 1 x 3":
                body = host.Box("Box", new Vector2(0f, 3f), Vector2.One);
                body.LocalScale = new Vector3(1f, 3f, 1f);
                break;
            case "box under a parent scaled by 2":
                var parent = host.Runtime.World.Create("Parent");
                parent.LocalScale = new Vector3(2f);
                body = host.Box("Box", Vector2.Zero, Vector2.One);
                // Keeping the local values lets the parent's scale apply: the box becomes 2 x 2,
                // and the local height of 2 set next becomes 4 in the world.
                body.SetParent(parent, keepWorldPosition: false);
                body.LocalPosition = new Vector3(0f, 2f, 0f);
                break;
            case "ball with its circle offset below, scaled by 2":
                body = host.Make("Ball", new Vector2(0f, 5f), BodyKind.Dynamic);
                // Scale 2 doubles the offset as well as the radius: the circle's centre is 2 below
                // the object and its radius is 1, so the object rests at 3.
                body.Body!.AddCircle(0.5f, new Vector2(0f, -1f));
                body.LocalScale = new Vector3(2f);
                break;
            case "ball shrunk to nothing, then grown back":
                body = host.Ball(new Vector2(0f, 3f));
                // At scale zero the circle has no size; the tween must bring back a working
                // collider before the ball reaches the floor.
                body.LocalScale = Vector3.Zero;
                host.Runtime.Tweens.Scale(body, Vector3.One, 0.2f);
                break;
            // Both "after landing" cases start as a plain ball and are changed further down.
            default:
                body = host.Ball(new Vector2(0f, 3f));
                break;
        }
        // A fall from y = 3 takes about 0.71 s, so the ball is at rest when its shape changes.
        host.Advance(1.5);
        if (shape == "ball grown to 2 after landing")
        {
            // The centre is near 0.5 while the radius becomes 1, so the ball starts half a unit
            // deep in the floor and must be pushed up to 1.
            body.LocalScale = new Vector3(2f);
        }
        if (shape == "circle added below the ball after landing")
        {
            // The new circle reaches 1 below the object's centre, so it too starts inside the
            // floor and has to lift the ball.
            body.Body!.AddCircle(0.5f, new Vector2(0f, -0.5f));
        }
        host.Advance(1.5);

        Assert.Equal(restY, body.Position.Y, 0.03f);
    }

    /// <summary>A 1 x 1 box at 30 degrees, turned by itself or by its parent, dropped on the floor.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_tilted_box_keeps_its_angle_only_when_its_rotation_is_fixed(bool fixedRotation, bool tiltedByParent)
    {
        var host = PhysicsRig.Empty();
        host.Floor();
        var box = host.Box("Box", new Vector2(0f, 2f), Vector2.One);
        var tilt = new Vector3(0f, 0f, 30f);
        if (tiltedByParent)
        {
            var parent = host.Runtime.World.Create("Parent");
            parent.LocalEulerAngles = tilt;
            box.SetParent(parent, keepWorldPosition: false);
            // The kept local position was turned by the parent, which would put the box at about
            // (-1, 1.73); this sets it back above the drop point.
            box.Position = new Vector3(0f, 2f, 0f);
        }
        else
        {
            box.LocalEulerAngles = tilt;
        }
        box.Body!.FixedRotation = fixedRotation;
        host.Advance(3.0);

        var z = box.EulerAngles.Z;
        if (fixedRotation)
        {
            Assert.Equal(30f, z, 0.01f);
            Assert.Equal(0f, box.Body.AngularVelocity);
            // Standing on its lowest corner, 0.5 (cos 30 + sin 30) below its centre.
            Assert.Equal(0.69f, box.Position.Y, 0.03f);
        }
        else
        {
            // Toppled onto a face: a whole number of quarter turns, its centre half a unit up.
            var offQuarter = MathF.Abs(z - (90f * MathF.Round(z / 90f)));
            // For example, z = 89.6 rounds to one quarter turn and is 0.4 off. Which face it lands
            // on is left open.
            Assert.True(offQuarter < 1f, $"resting at {z} degrees");
            Assert.Equal(0.51f, box.Position.Y, 0.03f);
        }
    }

    [Theory]
    [InlineData(false, 90f)]
    [InlineData(true, 0f)]
    public void Spin_is_given_in_degrees_per_second(bool fixedRotation, float afterOneSecond)
    {
        var host = PhysicsRig.Empty();
        var box = host.Box("Box", Vector2.Zero, Vector2.One);
        box.Body!.GravityScale = 0f;
        box.Body.FixedRotation = fixedRotation;
        // Set after FixedRotation, so in the fixed case the request itself must have no effect and
        // both values below are 0.
        box.Body.AngularVelocity = 90f;
        host.Advance(1.0);

        // The 3 degrees allow for one fixed step more or less, which is 1.8 degrees at 1/50 s.
        Assert.Equal(afterOneSecond, box.EulerAngles.Z, 3f);
        Assert.Equal(afterOneSecond, box.Body.AngularVelocity, 0.5f);
    }
}
