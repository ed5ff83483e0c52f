/*
 * Makes repeatable damaged inputs from a target's samples and sorts what its reader does with them
 * into refused, taken, escaped or hung. Run starts a worker thread and polls it, while Feed on
 * that thread reads each sample undamaged, then its mutated copies, filling the shared FuzzResult.
 * Before each damaged read, Feed reports the input and its start time through a callback, and Run
 * compares that time with the limit. An undamaged sample that throws ends the whole run with an
 * exception instead of being counted.
 */
using System.Diagnostics;
using System.Text;

namespace BusyFingers.Reliability.Fuzzing;

/// <summary>
/// Feeds a reader damaged copies of its real files, made from a seed, each file read as it is first. The reads run on a
/// thread of their own watched from here: an input still being read after <see cref="HangSeconds"/> ends the run as
/// hung (its thread is left behind), so a reader that loops forever fails rather than stalls the run.
/// </summary>
public static class FuzzRun
{
    public const double HangSeconds = 10.0;

    /// <summary>The stack of the main thread on Linux, where the game reads its files.</summary>
    private const int GameThreadStack = 8 << 20;

    public static FuzzResult Run(FuzzTarget target, int seed, int inputsPerFile)
    {
        var result = new FuzzResult(target.Name, seed) { Files = target.Samples.Count };
        // Started is 0 while there is nothing to time: before the first damaged input and after
        // the last.
        var current = (Input: "", Started: 0L);
        // Guards the pair in current, so the watchdog never matches one input's name with
        // another's start time.
        var gate = new object();
        Exception? broke = null;
        var worker = new Thread(() =>
        {
            try
            {
                Feed(target, seed, inputsPerFile, result, (input, started) =>
                {
                    lock (gate)
                    {
                        current = (input, started);
                    }
                });
            }
            catch (Exception e)
            {
                // An exception left unhandled on this thread would end the process, so it is kept
                // for Run to rethrow as an inner exception.
                broke = e;
            }
        }, GameThreadStack)
        {
            // A background thread cannot keep the process alive if its reader never returns.
            IsBackground = true,
            Name = "fuzz " + target.Name,
        };
        worker.Start();
        while (!worker.Join(50))
        {
            lock (gate)
            {
                // The clock is not restarted before Use, so the limit covers reading and using an
                // input together.
                if (current.Started != 0 && Stopwatch.GetElapsedTime(current.Started).TotalSeconds > HangSeconds)
                {
                    result.Hung = current.Input;
                    return result;
                }
            }
        }
        if (broke != null)
        {
            throw new InvalidOperationException($"{target.Name}: a file as it is was not read cleanly", broke);
        }
        return result;
    }

    private static void Feed(FuzzTarget target, int seed, int inputsPerFile, FuzzResult result, Action<string, long> reading)
    {
        var json = new JsonMutator(seed);
        var xml = new XmlMutator(seed);
        var bytes = new ByteMutator(seed);
        var pick = new Random(seed);
        foreach (var sample in target.Samples)
        {
            // Outside the try below, so even a declared refusal of an undamaged sample stops the
            // run.
            target.Read(sample, sample.Bytes);
            for (var i = 0; i < inputsPerFile; i++)
            {
                var (input, how) = Mutate(target, sample, pick, json, xml, bytes);
                var described = $"{sample.Name}: {how}";
                var started = Stopwatch.GetTimestamp();
                reading(described, started);
                result.Inputs++;
                try
                {
                    if (target.Read(sample, input) is { } outcome)
                    {
                        result.Outcomes[outcome] = result.Outcomes.GetValueOrDefault(outcome) + 1;
                    }
                    result.Taken++;
                    // Recorded before Use runs and the clock restarts, so the slowest read leaves
                    // out the time of use.
                    Timed(result, described, started);
                    started = Stopwatch.GetTimestamp();
                    target.Use?.Invoke(sample, input);
                    var use = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                    if (target.Use != null && use > result.SlowestUseMilliseconds)
                    {
                        result.SlowestUseMilliseconds = use;
                        result.SlowestUse = described;
                    }
                    continue;
                }
                catch (Exception e) when (target.Declared(e))
                {
                    result.Refused++;
                }
                catch (Exception e)
                {
                    result.Escaped.Add($"{described}: {e.GetType().Name}: {e.Message}");
                }
                Timed(result, described, started);
            }
        }
        // Clears the start time so the watchdog has nothing left to time.
        reading("", 0);
    }

    private static void Timed(FuzzResult result, string described, long started)
    {
        var ms = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (ms > result.SlowestMilliseconds)
        {
            result.SlowestMilliseconds = ms;
            result.SlowestInput = described;
        }
    }

    private static (byte[], string) Mutate(FuzzTarget target, FuzzSample sample, Random pick, JsonMutator json, XmlMutator xml, ByteMutator bytes)
    {
        // NextDouble stays below 1, so a share of 0 never picks byte damage, 1 always does, and
        // 0.2 does for about one input in five.
        if (pick.NextDouble() < target.ByteShare)
        {
            return bytes.Mutate(sample.Bytes);
        }
        var text = Encoding.UTF8.GetString(sample.Bytes);
        var (mutated, how) = target.Format == FuzzFormat.Xml ? xml.Mutate(text) : json.Mutate(text);
        return (Encoding.UTF8.GetBytes(mutated), how);
    }
}
