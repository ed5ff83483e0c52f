namespace BusyFingers.Reliability.Fuzzing;

/// <summary>One real file a fuzzer damages copies of: its name (for the report and the reader's errors) and bytes.</summary>
public sealed record FuzzSample(string Name, byte[] Bytes)
{
    public static FuzzSample Of(string path) => new(Path.GetFileName(path), File.ReadAllBytes(path));
}
