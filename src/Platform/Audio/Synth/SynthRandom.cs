namespace BusyFingers.Platform.Audio;

/// <summary>
/// A small seeded generator (SplitMix64) for noise and grain placement: the same seed gives the same
/// numbers on every run and machine, which is what makes a sound's samples repeatable.
/// </summary>
internal struct SynthRandom
{
    private ulong state;

    public SynthRandom(int soundSeed, int layer, int stream)
    {
        state = ((ulong)(uint)soundSeed << 32) ^ ((ulong)(uint)layer << 8) ^ (uint)stream;
        NextBits();
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextUnit() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [-1, 1).</summary>
    public double NextSigned() => (NextUnit() * 2.0) - 1.0;

    private ulong NextBits()
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
