using System.Diagnostics;
using BusyFingers.SettingsWriter;

namespace BusyFingers.Desktop.Tests.Hosting;

/// <summary>
/// The built game started as a child process, as a parent would start it: from a folder of its own (a copy of the
/// program with or without content), with a data folder of its own, and the environment a test chooses; or the scene
/// browser, the same window host, where a test needs its screenshot. It may run confined (a folder read-only, the
/// system's fonts hidden) in a mount namespace of its own. Standard error is kept line by line as it comes.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    public const string Game = "BusyFingers.dll";
    public const string SceneBrowser = "BusyFingers.SceneBrowser.dll";

    private readonly Process process;
    private readonly List<string> errors = [];
    private readonly Action? undo;

    private GameProcess(Process process, Action? undo)
    {
        this.process = process;
        this.undo = undo;
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
            {
                lock (errors)
                {
                    errors.Add(e.Data.Trim());
                }
            }
        };
        process.OutputDataReceived += static (_, _) => { };
    }

    /// <summary>The program's files (the build's output beside the tests), without its content folder; native
    /// libraries are linked rather than copied.</summary>
    public static string CopyProgram(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
        {
            if (Path.GetFileName(file).StartsWith("BusyFingers.Desktop.Tests", StringComparison.Ordinal))
            {
                continue;
            }
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }
        Directory.CreateSymbolicLink(Path.Combine(folder, "runtimes"), Path.Combine(AppContext.BaseDirectory, "runtimes"));
        return folder;
    }

    public static GameProcess Start(string programFolder, string dataHome, Action<IDictionary<string, string?>>? environment = null) =>
        Start(programFolder, dataHome, Confinement.None, "", Game, [], environment);

    /// <summary>
    /// <paramref name="program"/> from <paramref name="programFolder"/> with its data and caches under
    /// <paramref name="dataHome"/>, under <paramref name="confinement"/> of <paramref name="confined"/>.
    /// </summary>
    public static GameProcess Start(string programFolder, string dataHome, Confinement confinement, string confined, string program,
        IReadOnlyList<string> args, Action<IDictionary<string, string?>>? environment = null)
    {
        var info = new ProcessStartInfo
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
            WorkingDirectory = programFolder,
        };
        info.Environment["XDG_DATA_HOME"] = dataHome;
        info.Environment["XDG_CACHE_HOME"] = dataHome;
        info.Environment["ALSOFT_DRIVERS"] = "null";
        environment?.Invoke(info.Environment);
        var undo = ChildRun.Confine(info, confinement, confined, ["dotnet", Path.Combine(programFolder, program), .. args]);
        var process = new Process { StartInfo = info };
        var game = new GameProcess(process, undo);
        process.Start();
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        return game;
    }

    /// <summary>What the program has written to standard error so far, a line each.</summary>
    public string[] Errors
    {
        get
        {
            lock (errors)
            {
                return [.. errors.Where(static l => l.Length > 0)];
            }
        }
    }

    /// <summary>Waits for the program to end by itself; its exit code and what it wrote to standard error.</summary>
    public (int ExitCode, string[] Errors) WaitForExit(int seconds = 120)
    {
        Assert.True(process.WaitForExit(seconds * 1000), $"the program did not stop by itself within {seconds} s:\n{string.Join('\n', Errors)}");
        process.WaitForExit();
        return (process.ExitCode, Errors);
    }

    /// <summary>Waits until a line of standard error starts with <paramref name="start"/>; false when the program ended or time ran out first.</summary>
    public bool WaitForLine(string start, int seconds = 60)
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed.TotalSeconds < seconds)
        {
            if (Errors.Any(l => l.StartsWith(start, StringComparison.Ordinal)))
            {
                return true;
            }
            if (process.HasExited)
            {
                return false;
            }
            Thread.Sleep(50);
        }
        return false;
    }

    public bool HasExited => process.HasExited;

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
        undo?.Invoke();
    }
}
