using BusyFingers.Engine;

namespace BusyFingers.Platform.Logging;

/// <summary>Keeps the logged lines for tests to read, the newest <see cref="MostLines"/> at most, and passes each on
/// to <paramref name="forwardTo"/> (standard error and the log file on the desktop) when one is given. Lines may
/// come from any thread (downloads finish on the thread pool).</summary>
public sealed class LogSink(TextWriter? forwardTo = null) : ILog
{
    public const int MostLines = 10_000;

    private readonly List<string> lines = [];
    private readonly Lock gate = new();

    /// <summary>A copy of the lines kept.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (gate)
            {
                return [.. lines];
            }
        }
    }

    public void Info(string line)
    {
        lock (gate)
        {
            if (lines.Count == MostLines)
            {
                lines.RemoveRange(0, MostLines / 2);
            }
            lines.Add(line);
            forwardTo?.WriteLine(line);
        }
    }
}
