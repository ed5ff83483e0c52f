using System.Diagnostics;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>
/// Without an audio device the game is silent and goes on: the scene browser (the same host) is started in a process
/// of its own with OpenAL told to use a driver that does not exist, shows the showcase, saves its picture and closes.
/// </summary>
public sealed class NoAudioDeviceTests
{
    [WindowFact]
    public void Without_an_audio_device_the_host_logs_one_line_and_draws_on()
    {
        var folder = Directory.CreateTempSubdirectory("bf-noaudio-").FullName;
        try
        {
            var shot = Path.Combine(folder, "shot.png");
            var conf = Path.Combine(folder, "alsoft.conf");
            File.WriteAllText(conf, "[general]\ndrivers = no-such-driver\n");
            var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "BusyFingers.SceneBrowser.dll"));
            info.ArgumentList.Add("Showcase");
            info.ArgumentList.Add("--shot");
            info.ArgumentList.Add(shot);
            info.ArgumentList.Add("--frames");
            info.ArgumentList.Add("3");
            info.Environment["ALSOFT_CONF"] = conf;
            info.Environment["ALSOFT_DRIVERS"] = "no-such-driver";
            info.Environment["XDG_CACHE_HOME"] = folder;

            using var process = Process.Start(info)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var log = process.StandardError.ReadToEnd();
            Assert.True(process.WaitForExit(120_000), "the browser did not close by itself");

            Assert.True(process.ExitCode == 0, $"exit code {process.ExitCode}:\n{log}");
            Assert.Single(log.Split('\n'), l => l.StartsWith("audio: no audio device", StringComparison.Ordinal));
            Assert.True(File.Exists(shot), $"no screenshot was saved:\n{log}");
            _ = output.Result;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
