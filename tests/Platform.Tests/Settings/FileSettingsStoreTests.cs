/*
 * Checks that the file-backed settings store keeps its values across runs and loses nothing when
 * files are missing, damaged or impossible to write. A run is played by constructing a store on
 * the temp folder: the constructor loads, SetInt and RemoveKey change memory, and Flush writes.
 * Tests therefore arrange the disk first, through SaveEarlierRun or by writing raw files, then
 * call Open and look at the values, the folder listing and the log. Opening the folder again
 * stands for the next start and shows what really reached the disk. Writer.BeforeRename lets a
 * test make a save fail at a chosen moment.
 */
using System.Text;
using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Settings;

namespace BusyFingers.Platform.Tests.Settings;

public sealed class FileSettingsStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Every store made by Open logs here, so tests that expect no line or a single line count
    /// across all the stores they opened.
    /// </summary>
    private readonly LogSink log = new();

    public void Dispose() => folder.Dispose();

    private FileSettingsStore Open() => new(folder.Root, log);

    /// <summary>Writes and saves <paramref name="values"/> through a store of its own, as an earlier run would.</summary>
    private void SaveEarlierRun(params (string Key, int Value)[] values)
    {
        // This store gets a sink of its own, so its lines never reach the log that the tests
        // count.
        var earlier = new FileSettingsStore(folder.Root, new LogSink());
        foreach (var (key, value) in values)
        {
            earlier.SetInt(key, value);
        }

        // One flush is one replacement of the main file. Two calls with different values thus
        // leave the second set in settings.json and the first in settings.json.bak, which the
        // fallback tests rely on. A call that changes no value would write nothing and make no
        // backup.
        earlier.Flush();
    }

    [Fact]
    public void Values_survive_into_a_new_store()
    {
        var first = Open();
        first.SetInt("level", 3);
        first.SetInt("lowest", int.MinValue);
        first.SetInt("highest", int.MaxValue);
        first.SetInt("unlocked.red", 1);
        // Setting the key again before the flush replaces the 3, so only 4 may come back.
        first.SetInt("level", 4);
        first.Flush();

        var second = Open();
        Assert.Equal(4, second.GetInt("level"));
        Assert.Equal(int.MinValue, second.GetInt("lowest"));
        Assert.Equal(int.MaxValue, second.GetInt("highest"));
        Assert.Equal(1, second.GetInt("unlocked.red"));
        Assert.False(second.HasKey("never.set"));
        Assert.Equal(-5, second.GetInt("never.set", -5));
        // Opening an empty folder, saving and loading again are all normal, so none of them may
        // log.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_removed_key_stays_removed_in_the_next_run_and_removing_nothing_writes_nothing()
    {
        SaveEarlierRun(("level", 3), ("consent", 1));
        var store = Open();
        // Removing an absent key is no change. If it marked the store dirty, the next flush would
        // rewrite the file for nothing.
        store.RemoveKey("never.set");
        Assert.False(store.IsDirty);

        store.RemoveKey("level");
        Assert.True(store.IsDirty);
        store.Flush();

        var next = Open();
        // A fresh load proves the key has left the file and not just the memory of the store that
        // removed it.
        Assert.False(next.HasKey("level"));
        Assert.Equal(1, next.GetInt("consent"));
    }

    [Fact]
    public void Values_set_but_not_flushed_are_not_on_disk()
    {
        SaveEarlierRun(("level", 1));
        var store = Open();
        store.SetInt("level", 2);

        // The first store holds 2 in memory, while a second one on the same folder can only see
        // the 1 on disk.
        Assert.Equal(1, Open().GetInt("level"));
    }

    [Fact]
    public void A_save_keeps_the_previous_version_as_the_backup()
    {
        SaveEarlierRun(("level", 1));
        var store = Open();
        store.SetInt("level", 2);
        store.Flush();

        // The exact listing also shows that no temp file stays behind after a successful save.
        Assert.Equal(["settings.json", "settings.json.bak"], folder.Names());
        // The backup is decoded directly, because opening a store would read the healthy main file
        // instead.
        Assert.True(SettingsFile.TryDecode(File.ReadAllBytes(folder.Backup), out var backup, out _));
        Assert.Equal(1, backup["level"]);
        Assert.Equal(2, Open().GetInt("level"));
    }

    [Fact]
    public void Flush_writes_only_when_a_value_changed()
    {
        var store = Open();
        store.Flush();
        Assert.Equal(0, store.Writer.Replacements);
        // A flush with nothing set must not even create the file.
        Assert.False(File.Exists(folder.Main));

        store.SetInt("level", 1);
        Assert.True(store.IsDirty);
        store.Flush();
        // The first flush cleared IsDirty, so these two have nothing to write and the count stays
        // at 1.
        store.Flush();
        store.Flush();
        Assert.Equal(1, store.Writer.Replacements);
        Assert.False(store.IsDirty);

        // Setting a key to the value it already holds does not count as a change, so the next
        // flush leaves the count at 1.
        store.SetInt("level", 1);
        store.Flush();
        Assert.Equal(1, store.Writer.Replacements);

        store.SetInt("level", 2);
        store.Flush();
        Assert.Equal(2, store.Writer.Replacements);
    }

    [Fact]
    public void A_crash_between_writing_and_renaming_leaves_the_old_values()
    {
        SaveEarlierRun(("level", 1), ("stars", 10));
        var store = Open();
        store.SetInt("level", 2);
        // The hook throws when the new content has been written but has not yet taken the main
        // file's name. Flush has to absorb the exception, or the test would end at the next line.
        store.Writer.BeforeRename = () => throw new IOException("power cut");
        store.Flush();

        var after = Open();
        // Both values must come from the old save. A level of 2 here would mean the unfinished
        // write had reached the main file.
        Assert.Equal(1, after.GetInt("level"));
        Assert.Equal(10, after.GetInt("stars"));
    }

    [Fact]
    public void A_temp_file_left_by_an_interrupted_write_is_ignored_and_removed()
    {
        SaveEarlierRun(("level", 1));
        var newer = SettingsFile.Encode(new Dictionary<string, int> { ["level"] = 2 });
        // Half of a valid encoding stands for a write cut short. It holds a newer level, so
        // loading anything from it would show up as something other than 1.
        File.WriteAllBytes(folder.File("settings.json.tmp"), newer[..(newer.Length / 2)]);

        var store = Open();

        Assert.Equal(1, store.GetInt("level"));
        // Opening alone removes the temp file. There is no backup in the list because only one
        // save was made.
        Assert.Equal(["settings.json"], folder.Names());
        Assert.False(store.InMemoryOnly);
    }

    [Fact]
    public void A_missing_main_file_falls_back_to_the_backup()
    {
        SaveEarlierRun(("level", 1));
        SaveEarlierRun(("level", 2));
        // The second save moved level 1 into the backup, so with the main file gone the answer
        // must be 1, neither the lost 2 nor the default 0.
        File.Delete(folder.Main);

        Assert.Equal(1, Open().GetInt("level"));
    }

    /// <summary>
    /// Each row pairs a name with a function that turns the bytes of a good main file into bad
    /// ones. Two rows search for exact text, including the space after the colon. If the encoder's
    /// layout changed, ChangeDigit would fail its own assertion, and the format row would leave the
    /// file intact, so level 2 would load and the test would fail rather than pass unnoticed.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage() => new()
    {
        { "truncated", bytes => bytes[..(bytes.Length * 2 / 3)] },
        { "one byte changed", bytes => ChangeDigit(bytes, "\"level\": 2") },
        { "not JSON", _ => Encoding.UTF8.GetBytes("level=2") },
        { "empty", _ => [] },
        { "newer format", bytes => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(bytes).Replace("\"format\": 1", "\"format\": 2", StringComparison.Ordinal)) },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_bad_main_file_is_set_aside_and_the_backup_loads(string name, Func<byte[], byte[]> damage)
    {
        SaveEarlierRun(("level", 1), ("stars", 10));
        SaveEarlierRun(("level", 2), ("stars", 20));
        var bad = damage(File.ReadAllBytes(folder.Main));
        File.WriteAllBytes(folder.Main, bad);

        var store = Open();

        // Level 1 and stars 10 are both from the first save. The backup is taken whole, never
        // mixed with the 2 and 20 of the bad file.
        Assert.Equal(1, store.GetInt("level"));
        Assert.Equal(10, store.GetInt("stars"));
        // The bad file is renamed, not copied, and loading from the backup does not write a new
        // main file.
        Assert.Equal(["settings.json.bak", "settings.json.corrupt-1"], folder.Names());
        Assert.Equal(bad, File.ReadAllBytes(folder.File("settings.json.corrupt-1")));
        Assert.Contains(log.Lines, line => line.Contains("settings.json.corrupt-1", StringComparison.Ordinal));
        // The row's name serves as the failure message, so a failing case can be told from the
        // others.
        Assert.False(store.InMemoryOnly, name);
    }

    [Fact]
    public void After_falling_back_the_next_save_leaves_the_set_aside_file_alone()
    {
        SaveEarlierRun(("level", 1));
        SaveEarlierRun(("level", 2));
        File.WriteAllText(folder.Main, "garbage");
        var store = Open();
        store.SetInt("level", 3);
        store.Flush();
        // The first save found no main file, since the bad one had been renamed. This second save
        // does find one to turn into the backup, so both kinds of save run beside the set-aside
        // file.
        store.SetInt("level", 4);
        store.Flush();

        Assert.Equal(4, Open().GetInt("level"));
        Assert.Equal("garbage", File.ReadAllText(folder.File("settings.json.corrupt-1")));
    }

    [Fact]
    public void A_new_bad_file_never_takes_the_name_of_an_earlier_one()
    {
        File.WriteAllText(folder.File("settings.json.corrupt-1"), "first");
        File.WriteAllText(folder.Main, "second");

        // The constructor does the setting aside, so the store itself is not needed. With
        // corrupt-1 taken, "second" must go to corrupt-2, and "third" to corrupt-3 on the next
        // opening.
        Open();
        File.WriteAllText(folder.Main, "third");
        Open();

        Assert.Equal("first", File.ReadAllText(folder.File("settings.json.corrupt-1")));
        Assert.Equal("second", File.ReadAllText(folder.File("settings.json.corrupt-2")));
        Assert.Equal("third", File.ReadAllText(folder.File("settings.json.corrupt-3")));
    }

    [Fact]
    public void With_main_and_backup_both_bad_the_defaults_load_and_both_files_are_kept()
    {
        SaveEarlierRun(("level", 1));
        SaveEarlierRun(("level", 2));
        File.WriteAllText(folder.Main, "main is broken");
        File.WriteAllText(folder.Backup, "backup is broken");

        var store = Open();

        Assert.False(store.HasKey("level"));
        // The two files are numbered separately, each under its own name, so both get the number
        // 1.
        Assert.Equal(["settings.json.bak.corrupt-1", "settings.json.corrupt-1"], folder.Names());
        Assert.Equal("main is broken", File.ReadAllText(folder.File("settings.json.corrupt-1")));
        Assert.Equal("backup is broken", File.ReadAllText(folder.File("settings.json.bak.corrupt-1")));

        // Saving afresh must not touch what was set aside.
        store.SetInt("level", 1);
        store.Flush();
        // Another change is needed to get a second save, the one that creates a new
        // settings.json.bak next to the set-aside backup.
        store.SetInt("level", 2);
        store.Flush();
        Assert.Equal("backup is broken", File.ReadAllText(folder.File("settings.json.bak.corrupt-1")));
        Assert.Equal(2, Open().GetInt("level"));
    }

    [Fact]
    public void A_main_file_that_cannot_be_read_is_left_alone_and_nothing_is_written()
    {
        SaveEarlierRun(("level", 1));
        // The only save becomes the backup, and a directory then takes the main file's name.
        // Something is there but it cannot be read as a file, which the store must treat
        // differently from damaged content: it is not renamed, and the store stops writing.
        File.Move(folder.Main, folder.Backup, overwrite: true);
        Directory.CreateDirectory(folder.Main);

        var store = Open();
        store.SetInt("level", 2);
        store.Flush();

        Assert.True(store.InMemoryOnly);
        Assert.Equal(2, store.GetInt("level"));
        Assert.True(Directory.Exists(folder.Main));
        // The backup still holds 1, which shows that the flush above did not touch it, while the
        // store itself answers 2 from memory.
        Assert.True(SettingsFile.TryDecode(File.ReadAllBytes(folder.Backup), out var backup, out _));
        Assert.Equal(1, backup["level"]);
    }

    [Fact]
    public void A_folder_that_cannot_be_created_keeps_values_in_memory_with_one_log_line()
    {
        // A regular file as the parent stops even root, where permissions would not.
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "just a file");
        var store = new FileSettingsStore(Path.Combine(blocker, "BusyFingers"), log);

        store.SetInt("level", 5);
        // The loop is long enough to pass several retry points, so a store that logged every
        // failed attempt would fail the single-line check.
        for (var frame = 0; frame < 3 * FileSettingsStore.FlushesBetweenRetries; frame++)
        {
            store.Flush();
            // Values keep changing between flushes, as they do in play, and this must not bring
            // more log lines either.
            store.SetInt("frame", frame);
        }

        Assert.True(store.InMemoryOnly);
        Assert.Equal(5, store.GetInt("level"));
        Assert.Single(log.Lines);
        Assert.Equal("just a file", File.ReadAllText(blocker));
    }

    [Fact]
    public void A_failing_save_is_logged_once_kept_in_memory_and_retried_later()
    {
        var store = Open();
        store.Writer.BeforeRename = () => throw new IOException("disk full");
        store.SetInt("level", 5);
        for (var frame = 0; frame < 3 * FileSettingsStore.FlushesBetweenRetries; frame++)
        {
            store.Flush();
        }

        Assert.Single(log.Lines);
        Assert.Equal(5, store.GetInt("level"));
        // The store has to stay dirty after a failure. Were the flag cleared, later flushes would
        // skip the write and the value would never reach the disk.
        Assert.True(store.IsDirty);
        // Failed attempts clean up after themselves: neither a main file nor a temp file is left.
        Assert.Equal([], folder.Names());

        store.Writer.BeforeRename = null;
        // The `<=` gives one flush more than the gap between retries, so at least one real attempt
        // falls inside the loop wherever the previous loop left the count.
        for (var frame = 0; frame <= FileSettingsStore.FlushesBetweenRetries; frame++)
        {
            store.Flush();
        }

        Assert.False(store.IsDirty);
        // The run of flushes that ends in a successful save adds exactly one line to the one
        // logged for the failure.
        Assert.Equal(2, log.Lines.Count);
        Assert.Equal(5, Open().GetInt("level"));
    }

    /// <summary>Changes one digit inside <paramref name="marker"/>, so the file stays valid JSON and only the
    /// checksum can tell.</summary>
    private static byte[] ChangeDigit(byte[] bytes, string marker)
    {
        // The position found in the text is used as a byte offset below. That holds only while
        // everything before the marker is ASCII, one byte for each character, as it is with the
        // keys used here.
        var text = Encoding.UTF8.GetString(bytes);
        var at = text.IndexOf(marker, StringComparison.Ordinal);
        Assert.True(at >= 0, $"marker {marker} not in {text}");
        var damaged = (byte[])bytes.Clone();
        // The marker must end in the digit to change. `"level": 2` has 10 characters, so offset at
        // + 9 is the 2, which becomes 7. A digit that was already 7 would leave the file
        // undamaged.
        damaged[at + marker.Length - 1] = (byte)'7';
        return damaged;
    }
}
