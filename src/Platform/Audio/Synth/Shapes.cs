namespace BusyFingers.Platform.Audio;

/// <summary>The smooth curves every fade and envelope stage is made of, so none of them starts with a corner.</summary>
internal static class Shapes
{
    private static readonly double FallFloor = Math.Exp(-5);

    /// <summary>0 to 1 over x in [0, 1], flat at both ends (a raised half cosine).</summary>
    public static double Rise(double x) => x <= 0 ? 0 : x >= 1 ? 1 : 0.5 - (0.5 * Math.Cos(Math.PI * x));

    /// <summary>1 to exactly 0 over x in [0, 1], falling fast then slowly as a struck or plucked sound does.</summary>
    public static double Fall(double x) => x <= 0 ? 1 : x >= 1 ? 0 : (Math.Exp(-5 * x) - FallFloor) / (1 - FallFloor);

    /// <summary>The time shape of a sweep: maps [0, 1] onto [0, 1].</summary>
    public static double Ease(SweepCurve curve, double u)
    {
        u = Math.Clamp(u, 0, 1);
        return curve switch
        {
            SweepCurve.EaseIn => u * u,
            SweepCurve.EaseOut => 1 - ((1 - u) * (1 - u)),
            SweepCurve.EaseInOut => u < 0.5 ? 2 * u * u : 1 - (2 * (1 - u) * (1 - u)),
            _ => u,
        };
    }
}
