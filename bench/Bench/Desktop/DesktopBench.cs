using System.Diagnostics;
using System.Globalization;

namespace BusyFingers.Bench.Desktop;

/// <summary>
/// The window benchmarks (run under a display, e.g. xvfb-run): frame cost of 2,000 animated sprites through the real
/// host against a bare MonoGame loop drawing the same quads, bytes allocated per frame in the host, and start-up to
/// the first presented frame with empty and with warm caches. One MonoGame game per process, so every measurement is
/// a child process of this one; medians over several runs are printed. Also the idle home screen's CPU per second
/// against a bare 60 Hz window, and resident memory over two tours of every scene.
/// <code>dotnet run -c Release --project bench/Bench -- desktop [runs]</code>
/// <code>... -- desktop frames|idle|startup-report|tour|ui [runs]</code>
/// One start with its steps timed from the process start (a first run fills FOLDER's caches; the bare window the same
/// with <c>startup-bare marks</c>):
/// <code>XDG_DATA_HOME=FOLDER/data ... -- desktop startup FOLDER marks</code>
/// For the release build's start-up, publish the benchmarks ReadyToRun and run the published program the same way:
/// <code>dotnet publish bench/Bench -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -o OUT</code>
/// The UI kit scrolled by a finger (<c>ui</c>) is reported only when asked for.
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
                return StartupChild.Run(args[1], args.Contains("marks"), args.Contains("exit-at-present"));
            case "frames-ui":
                return Ui.UiScrollFrames.Run(Warmup, Measured);
            case "ui":
                return ReportUi(Runs(args, 1, 5));
            case "startup-bare":
                return StartupBare.RunOnce(args.Contains("marks"));
            case "tour-child":
                return TourChild.Run();
            case "tour":
                return ReportTour(Runs(args, 1, 3));
            case "startup-report":
                return ReportStartup(Runs(args, 1, 7));
            case "idle-host":
                return IdleHost.Run(IdleSettle, IdleMeasure);
            case "idle-host-whole":
                return IdleHost.Run(IdleSettle, IdleMeasure, changedAreaOnly: false);
            case "idle-bare":
                return IdleBare.Run(IdleSettle, IdleMeasure);
            case "idle":
                return ReportIdle(Runs(args, 1, 3));
            case "frames":
                return ReportFrames(Runs(args, 1, 5));
            default:
                var runs = Runs(args, 0, 5);
                ReportFrames(runs);
                ReportIdle(runs);
                ReportTour(runs);
                return ReportStartup(runs);
        }
    }

    private const double IdleSettle = 3.0;
    private const double IdleMeasure = 5.0;

    private static int Runs(string[] args, int at, int fallback) =>
        args.Length > at && int.TryParse(args[at], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : fallback;

    /// <summary>CPU per second of the idle home screen against a bare window drawing one full-stage picture at 60 Hz.</summary>
    private static int ReportIdle(int runs)
    {
        var host = new List<(double Cpu, string Line)>();
        var whole = new List<double>();
        var bare = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            var h = Child("idle-host");
            host.Add((Value(h, "cpu_per_s"), h));
            bare.Add(Value(Child("idle-bare"), "cpu_per_s"));
            whole.Add(Value(Child("idle-host-whole"), "cpu_per_s"));
        }
        var hostCpu = Median(host.Select(r => r.Cpu));
        var bareCpu = Median(bare);
        Console.WriteLine($"idle home screen, CPU seconds per second: host {hostCpu:F3}, bare 60 Hz window with one full-stage picture {bareCpu:F3}, ratio {hostCpu / bareCpu:F2} (goal at most 1.5)");
        Console.WriteLine($"  the host redrawing the whole picture every frame instead of what changed: {Median(whole):F3}");
        Console.WriteLine($"  last host run: {host[^1].Line}");
        return 0;
    }

    private static int ReportFrames(int runs)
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
        return 0;
    }

    /// <summary>
    /// Start-up to the first presented frame, run in turn: the game with empty caches and a fresh data folder (cold),
    /// the same again (the second start: art and sounds cached, the JIT record the cold start left), once more (a later
    /// start: the JIT record of a warm start, as every start after the second has it), and a bare MonoGame window.
    /// </summary>
    private static int ReportStartup(int runs)
    {
        var cold = new List<(double Presented, double Art)>();
        var second = new List<(double Presented, double Art)>();
        var warm = new List<(double Presented, double Art)>();
        var bare = new List<double>();
        for (var i = 0; i < runs; i++)
        {
            var folder = Directory.CreateTempSubdirectory("bf-startup-").FullName;
            var data = Path.Combine(folder, "data");
            cold.Add(Startup(folder, data));
            second.Add(Startup(folder, data));
            warm.Add(Startup(folder, data));
            bare.Add(Startup(null, data).Presented);
            Directory.Delete(folder, recursive: true);
        }
        var coldMs = Median(cold.Select(c => c.Presented));
        var secondMs = Median(second.Select(c => c.Presented));
        var warmMs = Median(warm.Select(c => c.Presented));
        var bareMs = Median(bare);
        Console.WriteLine($"start-up to the first frame presented, medians of {runs}: bare MonoGame window {bareMs:F0} ms, warm {warmMs:F0} ms, second start {secondMs:F0} ms, cold {coldMs:F0} ms");
        Console.WriteLine($"  warm / bare {warmMs / bareMs:F2} (goal at most 1.5), second start / bare {secondMs / bareMs:F2}, cold / warm {coldMs / warmMs:F2} (goal at most 2)");
        Console.WriteLine($"  all art asked for by then in (the first scene's, then the overlay's): warm {Median(warm.Select(c => c.Art)):F0} ms, second start {Median(second.Select(c => c.Art)):F0} ms, cold {Median(cold.Select(c => c.Art)):F0} ms");
        return 0;
    }

    /// <summary>Resident memory after a first and a second tour of every scene, and the peak.</summary>
    private static int ReportTour(int runs)
    {
        var lines = Enumerable.Range(0, runs).Select(_ => Child("tour-child")).ToList();
        var first = Median(lines.Select(l => Value(l, "settled_first_mib")));
        var second = Median(lines.Select(l => Value(l, "settled_second_mib")));
        var peak = Median(lines.Select(l => Value(l, "peak_mib")));
        Console.WriteLine($"tour of every scene twice, medians of {runs}: settled RSS {first:F1} MiB after the first, {second:F1} MiB after the second (ratio {second / first:F3}, goal at most 1.1), peak {peak:F1} MiB");
        Console.WriteLine($"  last run: {lines[^1]}");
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

    private static (double Presented, double Art) Startup(string? cacheFolder, string dataFolder)
    {
        var watch = Stopwatch.StartNew();
        double presented = double.NaN, art = double.NaN;
        using var process = cacheFolder == null ? StartWithData(dataFolder, "startup-bare") : StartWithData(dataFolder, "startup", cacheFolder);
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

    private static Process Start(params string[] args) => StartWithData(null, args);

    /// <param name="dataFolder">The child's XDG_DATA_HOME (settings and log), or null to leave it as it is.</param>
    private static Process StartWithData(string? dataFolder, params string[] args)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (dataFolder != null)
        {
            info.Environment["XDG_DATA_HOME"] = dataFolder;
        }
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
