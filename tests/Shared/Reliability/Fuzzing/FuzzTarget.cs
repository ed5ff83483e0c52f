namespace BusyFingers.Reliability.Fuzzing;

/// <summary>
/// A reader under fuzz: the real files it reads, how to read one input (throwing its own declared error to refuse it,
/// or anything else when it is at fault), and which exceptions are its declared ones.
/// </summary>
public sealed class FuzzTarget
{
    public required string Name { get; init; }
    public required FuzzFormat Format { get; init; }
    public required IReadOnlyList<FuzzSample> Samples { get; init; }

    /// <summary>Reads one input as the sample it was made from; returns normally when it was taken, with what it made of
    /// it when that is worth counting ("the backup"), else null.</summary>
    public required Func<FuzzSample, byte[], string?> Read { get; init; }

    /// <summary>What the game then does with a taken input (synthesize it, simulate it, play it), timed on its own: any
    /// exception from it is a fault, since the reader took the input.</summary>
    public Action<FuzzSample, byte[]>? Use { get; init; }

    /// <summary>The reader's own error: a refusal, not a fault.</summary>
    public required Func<Exception, bool> Declared { get; init; }

    /// <summary>Share of inputs damaged byte by byte rather than by the format's own mutator.</summary>
    public double ByteShare { get; init; } = 0.2;
}
