using System.Diagnostics;

namespace BusyFingers.Desktop.Tests.Hosting;

/// <summary>
/// The built game started as a child process, as a parent would start it: from a folder of its own (a copy of the
/// program with or without content), with a data folder of its own, and the environment a test chooses.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly Task<string> error;
    private readonly Task<string> output;

    private GameProcess(Process process)
    {
        this.process = process;
        error = process.StandardError.ReadToEndAsync();
        output = process.StandardOutput.ReadToEndAsync();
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

    public static GameProcess Start(string programFolder, string dataHome, Action<IDictionary<string, string?>>? environment = null)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
            WorkingDirectory = programFolder,
        };
        info.ArgumentList.Add(Path.Combine(programFolder, "BusyFingers.dll"));
        info.Environment["XDG_DATA_HOME"] = dataHome;
        info.Environment["XDG_CACHE_HOME"] = dataHome;
        info.Environment["ALSOFT_DRIVERS"] = "null";
        environment?.Invoke(info.Environment);
        return new GameProcess(Process.Start(info)!);
    }

    /// <summary>Waits for the game to end by itself; its exit code and what it wrote to standard error.</summary>
    public (int ExitCode, string[] Errors) WaitForExit(int seconds = 120)
    {
        Assert.True(process.WaitForExit(seconds * 1000), $"the game did not stop by itself within {seconds} s");
        _ = output.Result;
        return (process.ExitCode, error.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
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
    }
}
