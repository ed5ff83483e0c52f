using BusyFingers.Engine;

namespace BusyFingers.Desktop.Hosting;

/// <summary>
/// One log for the game thread and the workers (start-up, art, icon, audio): lines are written one at a time, so two
/// threads never interleave inside the line list or the log file.
/// </summary>
public sealed class SharedLog(ILog inner) : ILog
{
    private readonly Lock gate = new();

    public void Info(string line)
    {
        lock (gate)
        {
            inner.Info(line);
        }
    }
}
