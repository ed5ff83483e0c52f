/*
 * Turns an object's "softBody" key into a SoftBodySettings and attaches a SoftBody made from it to
 * the object as a behaviour. Read fetches the plain values with their ranges and leaves the two
 * that need more work to Size and Bounds. The object's sprite has to be set beforehand, because
 * the size can be taken from it. The first bad value throws, and the body is attached only after
 * all settings have been read.
 */
using System.Numerics;
using BusyFingers.Platform.Json;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.SoftBodies;

namespace BusyFingers.Platform.Loading;

/// <summary>
/// Reads an object's "softBody" part: the ring's point count and rest size (the sprite's size when left out), its
/// mass, stiffnesses, pressure, damping ratios, grip, gravity scale, bounce, friction, the box it lives in and whether
/// it starts settled. Every value must lie within the limits that keep the body stable; one outside them is an error
/// naming the key.
/// </summary>
internal static class SoftBodyPart
{
    /// <summary>
    /// The loader's own list of object keys spells this name out again, so a change here has to be
    /// made there too.
    /// </summary>
    public const string Key = "softBody";

    /// <summary>
    /// A setting read below must also be listed here, or the strict reader refuses its key as
    /// unknown.
    /// </summary>
    private static readonly string[] Keys =
    [
        "points", "size", "mass", "edgeStiffness", "shapeStiffness", "pressure", "damping", "edgeDamping",
        "grabStiffness", "gravityScale", "bounce", "friction", "bounds", "settled",
    ];

    public static void Read(JsonFields f, SceneObject obj, Func<string, Vector2?>? spriteSize)
    {
        var s = f.Object(Key, Keys);
        // An untouched settings object supplies the fallbacks, so most defaults are changed in
        // SoftBodySettings and not here.
        var d = new SoftBodySettings();
        const float maxStiffness = SoftBodySettings.Limits.MaxStiffness;
        // The values are read in the order written, so with several bad keys the first in this
        // order is the one reported.
        var settings = new SoftBodySettings
        {
            Points = s.Int("points", d.Points, SoftBodySettings.Limits.MinPoints, SoftBodySettings.Limits.MaxPoints),
            Size = Size(s, obj, spriteSize),
            Mass = s.Float("mass", d.Mass, SoftBodySettings.Limits.MinMass, SoftBodySettings.Limits.MaxMass),
            EdgeStiffness = s.Float("edgeStiffness", d.EdgeStiffness, 1f, maxStiffness),
            ShapeStiffness = s.Float("shapeStiffness", d.ShapeStiffness, 0f, maxStiffness),
            Pressure = s.Float("pressure", d.Pressure, 0f, SoftBodySettings.Limits.MaxPressure),
            Damping = s.Float("damping", d.Damping, SoftBodySettings.Limits.MinDamping, SoftBodySettings.Limits.MaxDamping),
            EdgeDamping = s.Float("edgeDamping", d.EdgeDamping, 0f, SoftBodySettings.Limits.MaxDamping),
            GrabStiffness = s.Float("grabStiffness", d.GrabStiffness, 1f, maxStiffness),
            GravityScale = s.Float("gravityScale", d.GravityScale, 0f, SoftBodySettings.Limits.MaxGravityScale),
            Bounce = s.Float("bounce", d.Bounce, 0f, 1f),
            Friction = s.Float("friction", d.Friction, 0f, 2f),
            Bounds = Bounds(s),
            Settled = s.Bool("settled", false),
        };
        // The SoftBody constructor may still refuse the settings; its ArgumentException becomes a
        // scene file error, which is what callers of the loader expect.
        try
        {
            obj.AddBehaviour(new SoftBody(obj, settings));
        }
        catch (ArgumentException e)
        {
            // No key is given, because the complaint may concern the settings together.
            throw s.Fail(null, e.Message);
        }
    }

    private static Vector2 Size(JsonFields s, SceneObject obj, Func<string, Vector2?>? spriteSize)
    {
        Vector2 size;
        // A written "size" wins over the sprite's; the sprite's is used only when the lookup
        // exists and knows it.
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
        // Applies to both sources, so a sprite too large or too small is also reported under
        // "size". Both ends of the range are allowed.
        return size.X >= min && size.X <= max && size.Y >= min && size.Y <= max ? size : throw s.Fail("size", $"{min} to {max} units each way is required");
    }

    private static SoftBounds? Bounds(JsonFields s)
    {
        if (!s.Has("bounds"))
        {
            return null;
        }
        // Each element is checked as a number before the count is, so a text in a list of three is
        // reported as a bad number.
        var v = s.Array("bounds").Select(e => s.Number("bounds", e)).ToArray();
        if (v.Length != 4)
        {
            throw s.Fail("bounds", "[xMin, yMin, xMax, yMax] is required");
        }
        // The comparison is strict on both axes: [-2, 0, 2, 3] is a box, while [0, 0, 0, 3] has no
        // width and is refused.
        return v[0] < v[2] && v[1] < v[3] ? new SoftBounds(v[0], v[1], v[2], v[3]) : throw s.Fail("bounds", "each minimum must lie below its maximum");
    }
}
