using System.Globalization;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Logging;

/// <summary>
/// Logs faults of game code so that one repeating every frame costs a handful of lines, not one a frame: a fault
/// is logged in full (with its stack) the first time, then only counted, with a count line at 10, 100, 1000 and
/// so on, and a last count when <see cref="Flush"/> closes the scene. Faults are the same when their place,
/// type, message and stack are.
/// </summary>
public sealed class FaultLog(ILog log)
{
    /// <summary>Different faults tracked at once; past that, new ones share one count.</summary>
    public const int MostKinds = 64;

    private const string Others = "(other faults)";

    private readonly Dictionary<string, Seen> seen = new(StringComparer.Ordinal);

    public void Report(string context, Exception e)
    {
        var key = $"{context}\n{e.GetType().FullName}\n{e.Message}\n{e.StackTrace}";
        if (!seen.TryGetValue(key, out var fault))
        {
            if (seen.Count < MostKinds)
            {
                seen[key] = new Seen($"{context}: {e.GetType().Name}: {e.Message}");
                log.Info($"{context}: {e}");
                return;
            }
            if (!seen.TryGetValue(Others, out fault))
            {
                fault = seen[Others] = new Seen($"{context}: {Others}", 0);
            }
        }
        fault.Count++;
        if (IsPowerOfTen(fault.Count))
        {
            fault.Reported = fault.Count;
            log.Info(string.Create(CultureInfo.InvariantCulture, $"{fault.What}: {fault.Count} times so far"));
        }
    }

    /// <summary>Logs the counts not logged yet and starts afresh (the scene is closing).</summary>
    public void Flush()
    {
        foreach (var fault in seen.Values)
        {
            if (fault.Count > fault.Reported && fault.Count > 1)
            {
                log.Info(string.Create(CultureInfo.InvariantCulture, $"{fault.What}: {fault.Count} times in all"));
            }
        }
        seen.Clear();
    }

    private static bool IsPowerOfTen(long n)
    {
        for (; n >= 10 && n % 10 == 0; n /= 10)
        {
        }
        return n == 1;
    }

    private sealed class Seen(string what, long count = 1)
    {
        public string What { get; } = what;
        public long Count { get; set; } = count;
        public long Reported { get; set; } = count;
    }
}
