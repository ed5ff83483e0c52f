namespace BusyFingers.Engine;

/// <summary>The game's one random source.</summary>
public interface IRandom
{
    /// <summary>An integer in [min, maxExclusive).</summary>
    int Range(int min, int maxExclusive);

    /// <summary>A float in [min, max].</summary>
    float Range(float min, float max);
    float Value { get; }
}
