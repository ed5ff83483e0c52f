using System.Diagnostics;
using System.Globalization;

namespace BusyFingers.Bench.Desktop;

/// <summary>
/// The window benchmarks (run under a display, e.g. xvfb-run): frame cost of 2,000 animated sprites through the real
/// host against a bare MonoGame loop drawing the same quads, bytes allocated per frame in the host, and start-up to
/// the first presented frame with empty and with warm caches. One MonoGame game per process, so every measurement is
/// a child process of this one; medians over several runs are printed.
/// <code>dotnet run -c Release --project bench/Bench -- desktop [runs]</code>
/// The UI kit scrolled by a finger has a report of its own: <c>desktop ui [runs]</c>.
/// </summary>
public static class DesktopBench
{
    private const int Warmup = 120;
    private const int Measured = 600;

    public static int Run(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "frames-host":
                return HostFrames.Run(Warmup, Measured);
            case "frames-bare":
                return BareQuads.Run(Warmup, Measured);
            case "startup":
                return StartupChild.Run(args[1]);
            case "frames-ui":
                return Ui.UiScrollFrames.Run(Warmup, Measured);
            case "ui":
                return ReportUi(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5);
            default:
                var runs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5;
                return Report(runs);
        }
    }

    private static int Report(int runs)
    {
        var host = new List<(double Ms, double Bytes, string Line)>();
        var bare = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            // Alternated, so a machine that slows down over the runs slows both alike.
            var h = Child("frames-host");
            host.Add((Value(h, "median_ms"), Value(h, "bytes_per_frame"), h));
            bare.Add(Value(Child("frames-bare"), "median_ms"));
        }
        var hostMs = Median(host.Select(r => r.Ms));
        var bareMs = Median(bare);
        Console.WriteLine($"frame, 2000 animated sprites: host {hostMs:F3} ms, bare MonoGame loop {bareMs:F3} ms, ratio {hostMs / bareMs:F2} (goal at most 1.5)");
        Console.WriteLine($"bytes allocated per frame in the host: {Median(host.Select(r => r.Bytes)):F1} (goal 0)");
        Console.WriteLine($"  last host run: {host[^1].Line}");

        var cold = new List<(double Presented, double Art)>();
        var warm = new List<(double Presented, double Art)>();
        for (var i = 0; i < runs; i++)
        {
            var folder = Directory.CreateTempSubdirectory("bf-startup-").FullName;
            cold.Add(Startup(folder));
            warm.Add(Startup(folder));
            Directory.Delete(folder, recursive: true);
        }
        Console.WriteLine($"start-up, cold caches: first frame presented {Median(cold.Select(c => c.Presented)):F0} ms, first scene's art in {Median(cold.Select(c => c.Art)):F0} ms");
        Console.WriteLine($"start-up, warm caches: first frame presented {Median(warm.Select(c => c.Presented)):F0} ms, first scene's art in {Median(warm.Select(c => c.Art)):F0} ms");
        return 0;
    }

    /// <summary>The UI kit scrolled by a finger in the real window: frame cost and bytes allocated per frame.</summary>
    private static int ReportUi(int runs)
    {
        var results = Enumerable.Range(0, runs).Select(_ => Child("frames-ui")).ToList();
        Console.WriteLine($"frame, UI kit scrolled by a finger: {Median(results.Select(r => Value(r, "median_ms"))):F3} ms, " +
            $"bytes allocated per frame {Median(results.Select(r => Value(r, "bytes_per_frame"))):F1} (goal 0)");
        Console.WriteLine($"  last run: {results[^1]}");
        return 0;
    }

        private static (double Presented, double Art) Startup(string cacheFolder)
    {
        var watch = Stopwatch.StartNew();
        double presented = double.NaN, art = double.NaN;
        using var process = Start("startup", cacheFolder);
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line == "PRESENTED")
            {
                presented = watch.Elapsed.TotalMilliseconds;
            }
            else if (line == "ART_READY")
            {
                art = watch.Elapsed.TotalMilliseconds;
            }
        }
        process.WaitForExit();
        return (presented, art);
    }

    private static string Child(string mode)
    {
        using var process = Start(mode);
        string? result = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("RESULT", StringComparison.Ordinal))
            {
                result = line;
            }
        }
        process.WaitForExit();
        return result ?? throw new InvalidOperationException($"the {mode} run printed no result (exit code {process.ExitCode})");
    }

    private static Process Start(params string[] args)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
        {
            info.ArgumentList.Add(typeof(DesktopBench).Assembly.Location);
        }
        info.ArgumentList.Add("desktop");
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        var process = Process.Start(info)!;
        // The child's log goes to standard error; drain it so a full pipe never stalls it.
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    private static double Value(string line, string key)
    {
        var part = line.Split(' ').First(p => p.StartsWith(key + "=", StringComparison.Ordinal));
        return double.Parse(part[(key.Length + 1)..], CultureInfo.InvariantCulture);
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
