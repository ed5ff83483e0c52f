/*
 * Runs release.sh into a temporary folder, checks the files it made, then starts the built program
 * with a cleaned environment and polls its log until the first-frame line appears. The game is
 * judged from outside only, by its exit state, its standard error and its log file. The child
 * process must be gone before Dispose deletes the folder it runs from, which the finally block
 * sees to. The test needs bash and a release.sh in some folder above the test binaries.
 */
using System.Diagnostics;
using BusyFingers.Desktop.Hosting;
using BusyFingers.Desktop.Tests.Window;

namespace BusyFingers.Desktop.Tests.Hosting;

/// <summary>
/// The release command's Linux build, made into a temporary folder and started from there as a parent would start it:
/// on a machine without .NET (no dotnet on the path, DOTNET_ROOT unset), from another working folder, with a fresh data
/// folder. It must show its first frame. Publishing takes a while, so this is one test.
/// </summary>
public sealed class ReleaseBuildTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("bf-release-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void The_published_linux_build_starts_from_its_own_folder_without_dotnet_and_shows_its_first_frame()
    {
        var (code, output) = Run("bash", [Path.Combine(RepositoryRoot(), "release.sh"), "--out", folder, "linux-x64"], RepositoryRoot(), TimeSpan.FromMinutes(5));
        Assert.True(code == 0, $"the release command failed:\n{output}");
        var program = Path.Combine(folder, "linux-x64");
        Assert.True(File.Exists(Path.Combine(program, "BusyFingers")), "the build has no program to start");
        Assert.True(Directory.Exists(Path.Combine(program, "content", "scenes")), "the content folder should be beside the program");
        // The runtime configuration lists includedFrameworks only when the build is
        // self-contained; one that needs an installed .NET names its framework under another key.
        Assert.Contains("includedFrameworks", File.ReadAllText(Path.Combine(program, "BusyFingers.runtimeconfig.json")), StringComparison.Ordinal);

        var data = Path.Combine(folder, "data");
        // The working folder holds no content, so the game can only find its scenes beside the
        // program.
        var elsewhere = Directory.CreateDirectory(Path.Combine(folder, "elsewhere")).FullName;
        var info = new ProcessStartInfo(Path.Combine(program, "BusyFingers")) { UseShellExecute = false, WorkingDirectory = elsewhere, RedirectStandardError = true, RedirectStandardOutput = true };
        WithoutDotnet(info.Environment);
        // All three point into the temporary folder, so the run starts with no saved data and
        // leaves the user's own alone.
        info.Environment["XDG_DATA_HOME"] = data;
        info.Environment["XDG_CACHE_HOME"] = data;
        info.Environment["HOME"] = data;
        info.Environment["ALSOFT_DRIVERS"] = "null";
        using var game = Process.Start(info)!;
        // Both streams are read all the time, because a child blocks once a redirected pipe is
        // full.
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        var log = Path.Combine(data, "BusyFingers", HostOptions.LogFileName);
        try
        {
            var deadline = Stopwatch.StartNew();
            // Ends on the first of three events: the frame is logged, the game exits, or 60
            // seconds pass. The asserts below tell which it was.
            while (!FirstFrameLogged(log) && !game.HasExited && deadline.Elapsed < TimeSpan.FromSeconds(60))
            {
                Thread.Sleep(100);
            }
            // The message is built even when the assertion holds, so it asks HasExited first:
            // ExitCode throws while the process runs, and errors.Result would wait until the
            // stream closes.
            Assert.False(game.HasExited, $"the release build stopped by itself (exit code {(game.HasExited ? game.ExitCode : 0)}): {(game.HasExited ? errors.Result : "")}");
            Assert.True(FirstFrameLogged(log), $"no first frame within 60 s; log: {(File.Exists(log) ? ReadShared(log) : "none")}");
            Assert.DoesNotContain("fault", ReadShared(log), StringComparison.OrdinalIgnoreCase);
        }
        finally
        {
            if (!game.HasExited)
            {
                // Reached on success too, since a healthy game keeps running. Waiting after the
                // kill matters because the process may hold files in the folder that is deleted
                // next.
                game.Kill(entireProcessTree: true);
                game.WaitForExit();
            }
        }
    }

    /// <summary>The environment of a machine without .NET: no folder with a dotnet program on the path, no DOTNET_ settings.</summary>
    private static void WithoutDotnet(IDictionary<string, string?> environment)
    {
        // ToList takes a copy of the matching keys, so that removing them does not disturb the
        // enumeration.
        foreach (var key in environment.Keys.Where(k => k.StartsWith("DOTNET_", StringComparison.OrdinalIgnoreCase) || k.StartsWith("MSBUILD", StringComparison.OrdinalIgnoreCase)).ToList())
        {
            environment.Remove(key);
        }
        var path = (environment.TryGetValue("PATH", out var p) ? p : null) ?? "";
        // A folder is dropped whole if it holds dotnet: with dotnet in /opt/net, "/opt/net:/bin"
        // becomes "/bin". Empty entries go as well, since on Linux they mean the working folder.
        environment["PATH"] = string.Join(Path.PathSeparator, path.Split(Path.PathSeparator).Where(d => d.Length > 0 && !File.Exists(Path.Combine(d, "dotnet"))));
    }

    private static bool FirstFrameLogged(string log) => File.Exists(log) && ReadShared(log).Contains(StartupTime.FirstFramePrefix, StringComparison.Ordinal);

    private static string ReadShared(string path)
    {
        // The game still has the log open for writing, so the reader must allow others to write,
        // and to rename or delete the file while it is read.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Runs a command to its end and returns its exit code with standard output followed by
    /// standard error. A command over the limit is killed with its children and reported as code
    /// -1, which fails the caller's check for 0.
    /// </summary>
    private static (int Code, string Output) Run(string file, string[] args, string workingFolder, TimeSpan limit)
    {
        var info = new ProcessStartInfo(file) { UseShellExecute = false, WorkingDirectory = workingFolder, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }
        using var process = Process.Start(info)!;
        // Reading starts before the wait; otherwise a command with much output would fill the pipe
        // and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            return (-1, $"timed out after {limit.TotalSeconds} s");
        }
        return (process.ExitCode, output.Result + error.Result);
    }

    /// <summary>The source tree the tests were built from: the folder above them that holds the release command.</summary>
    private static string RepositoryRoot()
    {
        // Climbs from the test binaries towards the root; Parent is null at the top, which ends
        // the loop and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "release.sh")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("no release.sh above " + AppContext.BaseDirectory);
    }
}
