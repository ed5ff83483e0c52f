using BusyFingers.Engine;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace BusyFingers.Platform.Physics;

/// <summary>
/// The boundary between our types and Aether's: Aether has its own Vector2, turns in radians and names
/// body kinds its own way. Nothing outside this folder sees an Aether type.
/// </summary>
internal static class AetherMath
{
    public const float RadiansPerDegree = MathF.PI / 180f;
    public const float DegreesPerRadian = 180f / MathF.PI;

    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    public static BodyType ToAether(this BodyKind kind) => kind switch
    {
        BodyKind.Static => BodyType.Static,
        BodyKind.Kinematic => BodyType.Kinematic,
        _ => BodyType.Dynamic,
    };

    /// <summary>Wakes a body that can move; a static body is never awake in Aether's sense, so it is left alone.</summary>
    public static void Wake(this Body body)
    {
        if (body.BodyType != BodyType.Static)
        {
            body.Awake = true;
        }
    }

    /// <summary>
    /// Wakes every body touching this one. Aether wakes them when a body is removed or switched off, but not
    /// when it is teleported, so without this a ball asleep on a floor moved away would hang in the air.
    /// </summary>
    public static void WakeTouching(this Body body)
    {
        for (var edge = body.ContactList; edge != null; edge = edge.Next)
        {
            edge.Other.Wake();
        }
    }
}
