/*
 * Takes a snapshot of a fake object's tweened values, so a test can compare two moments with a
 * small tolerance.
 */
using System.Numerics;

namespace BusyFingers.Platform.Tests.Tweens;

/// <summary>Everything a tween can change on a <see cref="FakeObject"/>, compared in one go.</summary>
public readonly record struct Pose(Vector3 LocalPosition, Vector3 LocalEuler, Vector3 LocalScale, float Alpha)
{
    /// <summary>
    /// Alpha is NaN without a sprite.
    /// </summary>
    internal static Pose Of(FakeObject obj) =>
        new(obj.LocalPosition, obj.LocalEulerAngles, obj.LocalScale, obj.FakeSprite?.Alpha ?? float.NaN);

    public void AssertNear(Pose actual)
    {
        const float tolerance = 1e-4f;
        // A NaN alpha fails the last comparison, so both poses must come from objects with a
        // sprite.
        Assert.True(
            Vector3.Distance(LocalPosition, actual.LocalPosition) < tolerance
                && Vector3.Distance(LocalEuler, actual.LocalEuler) < tolerance
                && Vector3.Distance(LocalScale, actual.LocalScale) < tolerance
                && MathF.Abs(Alpha - actual.Alpha) < tolerance,
            $"expected {this}, got {actual}");
    }
}
