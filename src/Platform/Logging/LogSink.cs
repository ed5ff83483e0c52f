using BusyFingers.Engine;

namespace BusyFingers.Platform.Logging;

/// <summary>Keeps every logged line for tests to read, and passes each on to <paramref name="forwardTo"/>
/// (standard error on the desktop) when one is given.</summary>
public sealed class LogSink(TextWriter? forwardTo = null) : ILog
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    public void Info(string line)
    {
        lines.Add(line);
        forwardTo?.WriteLine(line);
    }
}
