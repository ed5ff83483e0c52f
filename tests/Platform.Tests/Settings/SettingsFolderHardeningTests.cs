/*
 * Covers what the store does about oddities in its folder: a named pipe where a settings file
 * should be, damage at every start, and the syncing of the folder after a save. Each test prepares
 * the folder, constructs a store, which loads and sets bad files aside at once, and then checks
 * the listing, the log or the writer's counters.
 */
using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Settings;
using BusyFingers.Platform.Tests.Files;

namespace BusyFingers.Platform.Tests.Settings;

public sealed class SettingsFolderHardeningTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly LogSink log = new();

    public void Dispose() => folder.Dispose();

    private void SaveEarlierRun(int level)
    {
        var earlier = new FileSettingsStore(folder.Root, new LogSink());
        earlier.SetInt("level", level);
        earlier.Flush();
    }

    [Theory]
    [InlineData("settings.json")]
    [InlineData("settings.json.bak")]
    public void A_named_pipe_in_place_of_a_settings_file_is_set_aside_without_waiting(string name)
    {
        SaveEarlierRun(1);
        // The level must differ from the first, or nothing would be written and there would be no
        // backup. Now the backup holds 1 and the main file 2.
        SaveEarlierRun(2);
        var pipe = folder.File(name);
        File.Delete(pipe);
        NamedPipe.Make(pipe);
        if (name != "settings.json")
        {
            File.WriteAllText(folder.Main, "damaged, so the backup is read");
        }

        // Opening a pipe to read can wait for a writer that never comes, so the constructor runs
        // under a time limit.
        var store = NamedPipe.WithinSeconds(pipe, () => new FileSettingsStore(folder.Root, log));

        // With the pipe as main file the backup gives 1. With the pipe as backup the main file is
        // damaged too, so the default 0 is left.
        Assert.Equal(name == "settings.json" ? 1 : 0, store.GetInt("level"));
        Assert.False(store.InMemoryOnly);
        Assert.Contains($"{name}.corrupt-1", folder.Names());
        Assert.Contains(log.Lines, l => l.Contains($"{name} is unusable (not a regular file but a named pipe", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_damaged_at_every_start_leaves_only_the_last_few_set_aside()
    {
        for (var start = 1; start <= 50; start++)
        {
            File.WriteAllText(folder.Main, $"damaged {start}");
            _ = new FileSettingsStore(folder.Root, log);
        }

        // Numbers go on rising although older files are deleted, so the three kept are the newest.
        Assert.Equal(["settings.json.corrupt-48", "settings.json.corrupt-49", "settings.json.corrupt-50"], folder.Names());
        Assert.Equal("damaged 50", File.ReadAllText(folder.File("settings.json.corrupt-50")));
    }

    [Fact]
    public void The_folder_is_synced_after_each_save_where_the_system_can_sync_one()
    {
        var store = new FileSettingsStore(folder.Root, log);
        store.SetInt("level", 1);
        store.Flush();
        store.SetInt("level", 2);
        store.Flush();

        Assert.Equal(2, store.Writer.Replacements);
        // One folder sync is expected for each replacement, and none on Windows.
        Assert.Equal(OperatingSystem.IsWindows() ? 0 : 2, store.Writer.FolderSyncs);
    }
}
