using System.Numerics;

namespace BusyFingers.Game.Tests.Interaction;

/// <summary>Positions that went through the screen and back carry float rounding: compare them within a tolerance.</summary>
internal static class Near
{
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
