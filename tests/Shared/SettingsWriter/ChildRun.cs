using System.Diagnostics;

namespace BusyFingers.SettingsWriter;

/// <summary>
/// The child started as its own process (`dotnet BusyFingers.SettingsWriter.dll ...`) under a confinement, its standard
/// output read line by line as it comes.
/// </summary>
public sealed class ChildRun : IDisposable
{
    public const int LimitKiB = 16;

    private readonly Process process;
    private readonly List<string> lines = [];
    private readonly System.Text.StringBuilder errors = new();
    private readonly Action? undo;

    private ChildRun(Process process, Action? undo)
    {
        this.process = process;
        this.undo = undo;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data != null)
            {
                lock (lines)
                {
                    lines.Add(e.Data);
                }
                Line?.Invoke(e.Data);
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null)
            {
                lock (errors)
                {
                    errors.AppendLine(e.Data);
                }
            }
        };
    }

    /// <summary>Told each line of the child's output as it arrives (on a thread of the process class).</summary>
    public Action<string>? Line { get; set; }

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

    public string Errors
    {
        get
        {
            lock (errors)
            {
                return errors.ToString();
            }
        }
    }

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    /// <summary>Whether mount namespaces of one's own can be had here (unprivileged user namespaces allowed).</summary>
    public static bool CanUnshare { get; } = Probe();

    /// <summary>The settings writer (this program) as a child under <paramref name="confinement"/> of <paramref name="folder"/>.</summary>
    public static ChildRun Start(Confinement confinement, string folder, params string[] args)
    {
        var info = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var undo = Confine(info, confinement, folder, ["dotnet", Path.Combine(AppContext.BaseDirectory, "BusyFingers.SettingsWriter.dll"), .. args]);
        var process = new Process { StartInfo = info };
        var run = new ChildRun(process, undo);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return run;
    }

    /// <summary>
    /// Sets <paramref name="info"/> up to run <paramref name="command"/> under <paramref name="confinement"/> of
    /// <paramref name="folder"/>; returns what puts the folder back afterwards when permissions had to be changed.
    /// </summary>
    public static Action? Confine(ProcessStartInfo info, Confinement confinement, string folder, IReadOnlyList<string> command)
    {
        Action? undo = null;
        List<string> wrapper = [];
        switch (confinement)
        {
            case Confinement.FileSizeLimit:
                // The runtime maps its code through memory files, which a file-size limit would stop: that mapping is turned off.
                info.Environment["DOTNET_EnableWriteXorExecute"] = "0";
                wrapper = ["bash", "-c", $"ulimit -f {LimitKiB}; trap '' XFSZ; exec \"$@\"", "bash"];
                break;
            case Confinement.TinyDisk:
                Need(CanUnshare, "a memory disk of its own needs user and mount namespaces (unshare -rm)");
                wrapper = ["unshare", "-rm", "sh", "-c", $"mount -t tmpfs -o size={LimitKiB}k tmpfs \"$0\" && exec \"$@\"", folder];
                break;
            case Confinement.ReadOnly when CanUnshare:
                wrapper = ["unshare", "-rm", "sh", "-c", "mount --bind \"$0\" \"$0\" && mount -o remount,bind,ro \"$0\" && exec \"$@\"", folder];
                break;
            case Confinement.ReadOnly:
                // Without namespaces, permissions do it, except for root, whom they do not stop.
                Need(!OperatingSystem.IsWindows() && Environment.UserName != "root", "a read-only folder needs mount namespaces (unshare -rm) when running as root");
                undo = OperatingSystem.IsWindows() ? null : ReadOnlyByPermissions(folder);
                break;
            case Confinement.NoSystemFonts:
                Need(CanUnshare, "hiding the system's fonts needs user and mount namespaces (unshare -rm)");
                var hide = string.Join(" && ", SystemFontFolders.Where(Directory.Exists).Select(f => $"mount -t tmpfs tmpfs {f}").Append("exec \"$@\""));
                wrapper = ["unshare", "-rm", "sh", "-c", hide, "sh"];
                break;
            default:
                break;
        }
        List<string> argv = [.. wrapper, .. command];
        info.FileName = argv[0];
        foreach (var part in argv.Skip(1))
        {
            info.ArgumentList.Add(part);
        }
        return undo;
    }

    /// <summary>Where a Linux system keeps the fonts every program may use.</summary>
    private static readonly string[] SystemFontFolders = ["/usr/share/fonts", "/usr/local/share/fonts"];

    /// <summary>Waits for the child to end by itself.</summary>
    public bool WaitForExit(int seconds)
    {
        if (!process.WaitForExit(seconds * 1000))
        {
            return false;
        }
        process.WaitForExit(); // the last lines are read
        return true;
    }

    /// <summary>SIGKILL: the child stops at once, wherever it is, with no chance to tidy anything.</summary>
    public void Kill()
    {
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It had already ended.
        }
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            Kill();
        }
        process.Dispose();
        undo?.Invoke();
    }

    private static void Need(bool can, string why)
    {
        if (!can)
        {
            throw new InvalidOperationException("cannot confine the child here: " + why);
        }
    }

    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static Action ReadOnlyByPermissions(string folder)
    {
        var entries = Directory.GetFiles(folder).Append(folder).ToList();
        var modes = entries.ToDictionary(e => e, e => File.GetUnixFileMode(e));
        foreach (var entry in entries)
        {
            File.SetUnixFileMode(entry, modes[entry] & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        }
        return () =>
        {
            foreach (var (entry, mode) in modes)
            {
                File.SetUnixFileMode(entry, mode);
            }
        };
    }

    private static bool Probe()
    {
        try
        {
            using var probe = Process.Start(new ProcessStartInfo("unshare", ["-rm", "true"]) { RedirectStandardError = true, UseShellExecute = false });
            return probe != null && probe.WaitForExit(10_000) && probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
