using System.Buffers.Binary;
using System.Security.Cryptography;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Randomness;

/// <summary>
/// The game's random source: PCG32 (XSH RR, 64-bit state), written out here so a seed gives the same sequence
/// on every platform and runtime version. Integer ranges use rejection sampling, so every value of a range is
/// exactly equally likely, however wide the range.
/// </summary>
public sealed class SeededRandom : IRandom
{
    private const ulong Multiplier = 6364136223846793005UL;

    /// <summary>The stream every game seed runs on; any fixed number would do.</summary>
    private const ulong GameStream = 0x5EED_B05F_1265UL;

    private const float UnitStep = 1f / (1 << 24);
    private const double TopOf24Bits = (1 << 24) - 1;

    private readonly ulong increment;
    private ulong state;

    public SeededRandom(ulong seed)
        : this(seed, GameStream)
    {
    }

    /// <summary>PCG32 seeded as its reference code seeds it: <paramref name="seed"/> is the initial state and
    /// <paramref name="stream"/> picks one of 2^63 independent sequences.</summary>
    internal SeededRandom(ulong seed, ulong stream)
    {
        Seed = seed;
        increment = (stream << 1) | 1;
        NextUInt();
        state += seed;
        NextUInt();
    }

    public ulong Seed { get; }

    /// <summary>A float in [0, 1): 24 random bits, so every value is exact and 1 is never returned.</summary>
    public float Value => (NextUInt() >> 8) * UnitStep;

    /// <summary>A seed from the operating system, for a desktop run that should differ each time; log it so a
    /// run can be replayed.</summary>
    public static ulong FreshSeed() => BinaryPrimitives.ReadUInt64LittleEndian(RandomNumberGenerator.GetBytes(8));

    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive < min)
        {
            throw new ArgumentOutOfRangeException(nameof(maxExclusive), maxExclusive, $"The range's end is below its start ({min}).");
        }

        if (maxExclusive == min)
        {
            return min;
        }

        var span = (uint)((long)maxExclusive - min);

        // 2^32 mod span: drawing again below this leaves a count of possible draws that span divides exactly.
        var threshold = (0u - span) % span;
        uint draw;
        do
        {
            draw = NextUInt();
        }
        while (draw < threshold);

        return (int)(min + (long)(draw % span));
    }

    /// <summary>A float between <paramref name="min"/> and <paramref name="max"/>, both ends reachable; the
    /// arguments may come in either order.</summary>
    public float Range(float min, float max)
    {
        var t = (NextUInt() >> 8) / TopOf24Bits;
        var value = (float)(min + ((double)max - min) * t);

        // Rounding to float may step just past an end.
        return Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
    }

    internal uint NextUInt()
    {
        var old = state;
        state = unchecked(old * Multiplier + increment);
        var xorShifted = (uint)(((old >> 18) ^ old) >> 27);
        var rotation = (int)(old >> 59);
        return uint.RotateRight(xorShifted, rotation);
    }
}
