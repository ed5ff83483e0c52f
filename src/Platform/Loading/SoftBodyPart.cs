using System.Numerics;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.SoftBodies;

namespace BusyFingers.Platform.Loading;

/// <summary>
/// Reads an object's "softBody" part: the ring's point count and rest size (the sprite's size when left out), its
/// mass, stiffnesses, pressure, damping ratios, grip, gravity scale, bounce, friction, the box it lives in and whether it starts settled.
/// Every value must lie within the limits that keep the body stable; one outside them is an error naming the key.
/// </summary>
internal static class SoftBodyPart
{
    public const string Key = "softBody";

    private static readonly string[] Keys =
    [
        "points", "size", "mass", "edgeStiffness", "shapeStiffness", "pressure", "damping", "edgeDamping",
        "grabStiffness", "gravityScale", "bounce", "friction", "bounds", "settled",
    ];

    public static void Read(JsonFields f, string file, string path, SceneObject obj, Func<string, Vector2?>? spriteSize)
    {
        var s = new JsonFields(f.Raw(Key), file, path + ": " + Key, Keys);
        var d = new SoftBodySettings();
        var points = s.Int("points", d.Points);
        if (points is < SoftBodySettings.Limits.MinPoints or > SoftBodySettings.Limits.MaxPoints)
        {
            throw s.Fail("points", $"a soft body has {SoftBodySettings.Limits.MinPoints} to {SoftBodySettings.Limits.MaxPoints} points");
        }
        var settings = new SoftBodySettings
        {
            Points = points,
            Size = Size(s, obj, spriteSize),
            Mass = Ranged(s, "mass", d.Mass, SoftBodySettings.Limits.MinMass, SoftBodySettings.Limits.MaxMass),
            EdgeStiffness = Ranged(s, "edgeStiffness", d.EdgeStiffness, 1f, SoftBodySettings.Limits.MaxStiffness),
            ShapeStiffness = Ranged(s, "shapeStiffness", d.ShapeStiffness, 0f, SoftBodySettings.Limits.MaxStiffness),
            Pressure = Ranged(s, "pressure", d.Pressure, 0f, SoftBodySettings.Limits.MaxPressure),
            Damping = Ranged(s, "damping", d.Damping, SoftBodySettings.Limits.MinDamping, SoftBodySettings.Limits.MaxDamping),
            EdgeDamping = Ranged(s, "edgeDamping", d.EdgeDamping, 0f, SoftBodySettings.Limits.MaxDamping),
            GrabStiffness = Ranged(s, "grabStiffness", d.GrabStiffness, 1f, SoftBodySettings.Limits.MaxStiffness),
            GravityScale = Ranged(s, "gravityScale", d.GravityScale, 0f, SoftBodySettings.Limits.MaxGravityScale),
            Bounce = Ranged(s, "bounce", d.Bounce, 0f, 1f),
            Friction = Ranged(s, "friction", d.Friction, 0f, 2f),
            Bounds = Bounds(s),
            Settled = s.Bool("settled", false),
        };
        try
        {
            obj.AddBehaviour(new SoftBody(obj, settings));
        }
        catch (ArgumentException e)
        {
            throw s.Fail(null, e.Message);
        }
    }

    private static float Ranged(JsonFields s, string key, float fallback, float min, float max)
    {
        var value = s.Float(key, fallback);
        return value >= min && value <= max ? value : throw s.Fail(key, $"{min} to {max} is required");
    }

    private static Vector2 Size(JsonFields s, SceneObject obj, Func<string, Vector2?>? spriteSize)
    {
        Vector2 size;
        if (s.Has("size"))
        {
            size = s.Vector2("size", Vector2.One);
        }
        else if (obj.SpriteRenderer?.Sprite is { } sprite && spriteSize?.Invoke(sprite) is { } known)
        {
            size = known;
        }
        else
        {
            throw s.Fail("size", "a soft body needs a \"size\" (its sprite's size is not known)");
        }
        const float min = SoftBodySettings.Limits.MinSize, max = SoftBodySettings.Limits.MaxSize;
        return size.X >= min && size.X <= max && size.Y >= min && size.Y <= max ? size : throw s.Fail("size", $"{min} to {max} units each way is required");
    }

    private static SoftBounds? Bounds(JsonFields s)
    {
        if (!s.Has("bounds"))
        {
            return null;
        }
        var values = s.Array("bounds").ToArray();
        if (values.Length != 4)
        {
            throw s.Fail("bounds", "[xMin, yMin, xMax, yMax] is required");
        }
        var v = new float[4];
        for (var i = 0; i < 4; i++)
        {
            v[i] = values[i].ValueKind == System.Text.Json.JsonValueKind.Number && float.IsFinite(values[i].GetSingle())
                ? values[i].GetSingle()
                : throw s.Fail("bounds", "[xMin, yMin, xMax, yMax] is required");
        }
        return v[0] < v[2] && v[1] < v[3] ? new SoftBounds(v[0], v[1], v[2], v[3]) : throw s.Fail("bounds", "each minimum must lie below its maximum");
    }
}
