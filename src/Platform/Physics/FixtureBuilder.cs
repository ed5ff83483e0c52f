using BusyFingers.Platform.Scene.Components;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace BusyFingers.Platform.Physics;

/// <summary>
/// Turns a body's colliders into Aether fixtures, scaled by the owner's lossy scale: a box's size and offset
/// by x and y, a circle's radius by the larger of the two (a circle stays round). Aether keeps friction and
/// restitution per fixture, so each collider's go on its own fixture.
/// </summary>
internal static class FixtureBuilder
{
    /// <summary>Solid fixtures weigh one unit of mass per square unit, so a 1 x 1 box has a mass of 1.</summary>
    public const float Density = 1f;

    /// <summary>
    /// Smaller than this a shape is left out: Aether cannot build a box of zero size, and objects often pop
    /// in from a scale of zero. It joins the body once it has grown.
    /// </summary>
    private const float MinExtent = 1e-3f;

    public static void Rebuild(Body body, Body2D source, Vector2 scale)
    {
        var fixtures = body.FixtureList;
        for (var i = fixtures.Count - 1; i >= 0; i--)
        {
            body.Remove(fixtures[i]);
        }
        scale = Vector2.Abs(scale);
        var colliders = source.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (Create(body, colliders[i], scale) is { } fixture)
            {
                fixture.IsSensor = colliders[i].IsTrigger;
                fixture.Friction = colliders[i].Friction;
                fixture.Restitution = colliders[i].Restitution;
                fixture.Tag = colliders[i];
            }
        }
    }

    private static Fixture? Create(Body body, Collider2D collider, Vector2 scale)
    {
        var offset = new AVector2(collider.Offset.X * scale.X, collider.Offset.Y * scale.Y);
        // A trigger only reports overlaps; it must not make its body heavier or change how it turns.
        var density = collider.IsTrigger ? 0f : Density;
        if (collider.Shape == ColliderShape.Circle)
        {
            var radius = collider.Size.X * 0.5f * MathF.Max(scale.X, scale.Y);
            return radius < MinExtent ? null : body.CreateCircle(radius, density, offset);
        }
        var width = MathF.Abs(collider.Size.X) * scale.X;
        var height = MathF.Abs(collider.Size.Y) * scale.Y;
        return width < MinExtent || height < MinExtent ? null : body.CreateRectangle(width, height, density, offset);
    }
}
