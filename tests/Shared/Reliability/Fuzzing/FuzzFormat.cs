namespace BusyFingers.Reliability.Fuzzing;

/// <summary>How a file is written, so its damaged copies keep enough of its shape to get past the first check.</summary>
public enum FuzzFormat
{
    Json,
    Xml,
}
