using BusyFingers.Engine;

namespace BusyFingers.Platform.Particles;

/// <summary>A value a preset gives as one number or as [min, max]; each particle picks its own from it.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Exactly(float value) => new(value, value);

    /// <summary>Always draws from <paramref name="random"/>, even when the range is one value, so the
    /// sequence of draws (and so every later particle) does not depend on which ranges are fixed.</summary>
    public float Pick(IRandom random) => random.Range(Min, Max);
}
