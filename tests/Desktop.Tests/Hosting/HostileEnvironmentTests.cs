using BusyFingers.Desktop.Hosting;
using BusyFingers.Desktop.Tests.Window;
using BusyFingers.Game.Shell;
using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Settings;
using BusyFingers.SettingsWriter;
using Xunit.Abstractions;

namespace BusyFingers.Desktop.Tests.Hosting;

/// <summary>
/// The built game, and the scene browser (the same window host, for its screenshot), started as child processes on
/// machines that go against them: a damaged art cache, a data folder it may not write, no font at all. No audio device
/// and no display are <see cref="NoAudioDeviceTests"/> and <see cref="StartupTests"/>.
/// </summary>
public sealed class HostileEnvironmentTests(ITestOutputHelper output) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("bf-hostile-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Home => Path.Combine(folder, "home");

    private string ArtCache => Path.Combine(Home, "BusyFingers", "art");

    /// <summary>Every entry of the art cache cut short, zeroed or scrambled: the next start rasterizes them again, identically.</summary>
    [WindowFact]
    public void A_damaged_art_cache_is_rebuilt_and_the_scene_still_draws()
    {
        var first = Shot("first.png");
        var entries = Directory.GetFiles(ArtCache, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
        Assert.NotEmpty(entries);
        var good = entries.ToDictionary(e => e, File.ReadAllBytes);
        for (var i = 0; i < entries.Count; i++)
        {
            var bytes = good[entries[i]];
            File.WriteAllBytes(entries[i], (i % 3) switch
            {
                0 => bytes[..(bytes.Length / 2)],
                1 => new byte[bytes.Length],
                _ => [.. bytes.Select((b, n) => n % 7 == 0 ? (byte)~b : b)],
            });
        }

        var again = Shot("again.png");

        Assert.All(entries, e => Assert.Equal(good[e], File.ReadAllBytes(e)));
        Assert.Equal((first.Width, first.Height), (again.Width, again.Height));
        Assert.True(again.Pixels.Distinct().Count() > 10, "the second start drew next to nothing");
    }

    /// <summary>
    /// A data folder the game may not write (a read-only mount), holding what an earlier run saved: the game starts and
    /// plays, reads what was saved (here whether the sound is muted, which the captured speakers tell), writes nothing and
    /// says once that it logs to standard error only.
    /// </summary>
    [WindowTheory]
    [InlineData(1)]
    [InlineData(0)]
    public void In_a_read_only_data_folder_the_game_plays_on_what_was_saved_and_writes_nothing(int mute)
    {
        var data = Path.Combine(Home, "BusyFingers");
        var saved = new FileSettingsStore(data, new LogSink());
        saved.SetInt(StoredKeys.Consent, 1);
        saved.SetInt(StoredKeys.Mute, mute);
        saved.Flush();
        var before = Files(data);
        var wav = Path.Combine(folder, "out.wav");
        var conf = Path.Combine(folder, "alsoft.conf");
        File.WriteAllText(conf, $"[general]\ndrivers = wave\nfrequency = 44100\nchannels = mono\nsample-type = int16\n[wave]\nfile = {wav}\n");

        using (var game = GameProcess.Start(AppContext.BaseDirectory, Home, Confinement.ReadOnly, data, GameProcess.Game, [], env =>
        {
            env["ALSOFT_CONF"] = conf;
            env["ALSOFT_DRIVERS"] = "wave";
        }))
        {
            Assert.True(game.WaitForLine("window: first frame shown"), string.Join('\n', game.Errors));
            Thread.Sleep(9000); // through the boot screen to the home screen and its music
            Assert.False(game.HasExited, string.Join('\n', game.Errors));
            var errors = game.Errors;
            Assert.Single(errors, l => l.StartsWith($"log: cannot write {Path.Combine(data, HostOptions.LogFileName)}", StringComparison.Ordinal));
            Assert.DoesNotContain(errors, l => l.Contains("fault", StringComparison.Ordinal) || l.StartsWith("settings:", StringComparison.Ordinal));
        }

        Assert.Equal(before, Files(data));
        var samples = WaveCapture.Samples(wav);
        var peak = WaveCapture.Peak(samples, 0, samples.Length);
        output.WriteLine($"mute {mute}: {samples.Length / 44100.0:0.0} s heard, peak {peak:0.000000}");
        Assert.True(mute == 1 ? peak < 0.001 : peak > 0.01, $"peak {peak:0.000000} with mute {mute}");
    }

    /// <summary>No TrueType font anywhere the game looks (the system's font folders hidden from it): no text, one log line, the rest as ever.</summary>
    [WindowFact]
    public void Without_any_font_the_window_draws_without_text_and_says_so_once()
    {
        var shot = Path.Combine(folder, "nofont.png");
        var empty = Directory.CreateDirectory(Path.Combine(folder, "empty-home")).FullName;
        using var browser = GameProcess.Start(AppContext.BaseDirectory, Home, Confinement.NoSystemFonts, "", GameProcess.SceneBrowser,
            ["Showcase", "--shot", shot, "--frames", "3"], env => env["HOME"] = empty);
        var (exitCode, errors) = browser.WaitForExit();

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{string.Join('\n', errors)}");
        Assert.Single(errors, l => l.StartsWith("text: no TrueType font", StringComparison.Ordinal));
        Assert.True(File.Exists(shot), string.Join('\n', errors));
    }

    /// <summary>A folder's files and their bytes, to tell whether anything in it changed.</summary>
    private static List<string> Files(string folder) =>
        [.. Directory.GetFiles(folder).Order(StringComparer.Ordinal).Select(f => $"{Path.GetFileName(f)} {Convert.ToHexString(File.ReadAllBytes(f))}")];

    private Screenshot Shot(string name)
    {
        var shot = Path.Combine(folder, name);
        using var browser = GameProcess.Start(AppContext.BaseDirectory, Home, Confinement.None, "", GameProcess.SceneBrowser,
            [BuildIndex.SelectionName, "--shot", shot, "--frames", "30"]);
        var (exitCode, errors) = browser.WaitForExit();
        Assert.True(exitCode == 0 && File.Exists(shot), $"exit code {exitCode}:\n{string.Join('\n', errors)}");
        return Screenshot.Load(shot);
    }
}
