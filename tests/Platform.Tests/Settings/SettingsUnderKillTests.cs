using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Settings;
using BusyFingers.SettingsWriter;
using Xunit.Abstractions;

namespace BusyFingers.Platform.Tests.Settings;

/// <summary>
/// The stored settings under what really happens to a child's machine: the game killed outright in the middle of saving,
/// the file cut short or damaged, the disk full, the folder read-only. A separate process does the writing, since only a
/// process can be killed; the long run is `bench settings`.
/// </summary>
public sealed class SettingsUnderKillTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Killed_at_random_moments_the_writer_never_loses_a_save_it_acknowledged()
    {
        var report = KillHarness.Run(folder.Root, rounds: 25, seed: 20_250_101);
        output.WriteLine(report.ToString());
        foreach (var fault in report.Faults)
        {
            output.WriteLine(fault);
        }

        Assert.Empty(report.Faults);
        Assert.Equal(25, report.Rounds);
        Assert.True(report.Saves > 100, $"only {report.Saves} saves were acknowledged");
    }

    /// <summary>Every length the file could be cut to, and single bits flipped all through it: the backup comes back, or
    /// without one nothing, and never some other numbers. (A cut that takes only the last line break, or a flip that turns
    /// a checksum letter to its capital, leaves the file as good as it was, and it loads.)</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cut_or_damaged_file_loads_the_backup_or_nothing(bool withBackup)
    {
        var (main, backup) = TwoSaves();
        var damaged = Enumerable.Range(0, main.Length).Select(n => main[..n]).ToList();
        var random = new Random(5);
        for (var i = 0; i < 300; i++)
        {
            var copy = (byte[])main.Clone();
            copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
            damaged.Add(copy);
        }
        foreach (var bytes in damaged)
        {
            foreach (var file in Directory.GetFiles(folder.Root))
            {
                File.Delete(file);
            }
            File.WriteAllBytes(folder.Main, bytes);
            if (withBackup)
            {
                File.WriteAllBytes(folder.Backup, backup);
            }
            var store = new FileSettingsStore(folder.Root, new LogSink());
            var loaded = (store.GetInt("level", -1), store.GetInt("bottle", -1));
            Assert.True(loaded == (2, 5) || loaded == (withBackup ? (1, 1) : (-1, -1)), $"loaded {loaded}");
        }
    }

    [Theory]
    [InlineData(Confinement.FileSizeLimit)]
    [InlineData(Confinement.TinyDisk)]
    public void On_a_full_disk_what_was_saved_stays_and_the_game_plays_on_in_memory_with_one_log_line(Confinement disk)
    {
        var outcome = DiskHarness.Fill(folder.Root, disk);
        output.WriteLine($"{outcome.Saved} saves before the disk was full; log: {string.Join(" | ", outcome.Log)}");

        Assert.True(outcome.Saved > 10, outcome.Errors);
        Assert.True(outcome.MemoryKept, "a value set after the disk filled was lost from memory");
        Assert.Equal(outcome.Saved, outcome.Reloaded);
        Assert.StartsWith("settings: cannot save", Assert.Single(outcome.Log), StringComparison.Ordinal);
    }

    [Fact]
    public void In_a_read_only_folder_what_was_saved_loads_is_left_untouched_and_play_goes_on_in_memory_with_one_log_line()
    {
        var earlier = new Dictionary<string, int> { ["level"] = 17, ["consent"] = 1, ["Bottle3"] = 1 };
        var outcome = DiskHarness.ReadOnly(folder.Root, earlier);
        var before = File.ReadAllBytes(folder.Main);

        Assert.Equal(earlier, outcome.Found);
        Assert.True(outcome.MemoryKept, outcome.Errors);
        Assert.StartsWith("settings: cannot save", Assert.Single(outcome.Log), StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(folder.Main));
        Assert.Equal(["settings.json"], folder.Names());
    }

    private (byte[] Main, byte[] Backup) TwoSaves()
    {
        var store = new FileSettingsStore(folder.Root, new LogSink());
        store.SetInt("level", 1);
        store.SetInt("bottle", 1);
        store.Flush();
        store.SetInt("level", 2);
        store.SetInt("bottle", 5);
        store.SetInt("consent", 1);
        store.Flush();
        return (File.ReadAllBytes(folder.Main), File.ReadAllBytes(folder.Backup));
    }
}
