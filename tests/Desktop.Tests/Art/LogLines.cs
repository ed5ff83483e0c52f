using BusyFingers.Engine;

namespace BusyFingers.Desktop.Tests.Art;

/// <summary>A log that keeps its lines for a test to read.</summary>
internal sealed class LogLines : ILog
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (lines)
            {
                return [.. lines];
            }
        }
    }

    public void Info(string line)
    {
        lock (lines)
        {
            lines.Add(line);
        }
    }
}
