using System.Numerics;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Reliability.Monkey;

/// <summary>
/// One thing on screen the monkey may aim at: where to press it in window pixels (a point inside its touch area,
/// picked anew each time), and for an offered item where its drop zone lies. <paramref name="Key"/> is the pad key's
/// place for a key of the parents' check.
/// </summary>
public readonly record struct Target(TargetKind Kind, string Name, Vector2 Screen, SceneObject? Object = null, Vector2? Drop = null, int Key = -1)
{
    public override string ToString() => $"{Kind} {Name}";
}
