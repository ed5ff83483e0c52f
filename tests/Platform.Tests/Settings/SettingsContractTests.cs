/*
 * Runs the same checks through ISettingsStore on the in-memory store and on the file-backed one,
 * so that code tested with the first behaves alike with the second. Each theory takes a kind from
 * Stores, and Create turns it into a new, empty store. No store is reopened here, so these tests
 * say nothing about what survives on disk.
 */
using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Settings;

namespace BusyFingers.Platform.Tests.Settings;

/// <summary>What every settings store promises the game, run against each of them.</summary>
public sealed class SettingsContractTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Stores() => ["memory", "file"];

    /// <summary>
    /// Anything other than "memory" gives the file store. A kind added to Stores needs its own
    /// branch here, or the file store would just be tested twice.
    /// </summary>
    private ISettingsStore Create(string kind) =>
        kind == "memory" ? new MemorySettings() : new FileSettingsStore(folder.Root, new LogSink());

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_missing_key_reads_as_the_default_until_set(string kind)
    {
        var store = Create(kind);
        Assert.False(store.HasKey("level"));
        Assert.Equal(0, store.GetInt("level"));
        Assert.Equal(9, store.GetInt("level", 9));

        // Zero is also what a missing key reads as, so only HasKey and the ignored fallback of 9
        // can show that it was stored.
        store.SetInt("level", 0);
        Assert.True(store.HasKey("level"));
        Assert.Equal(0, store.GetInt("level", 9));

        store.SetInt("level", int.MinValue);
        store.Flush();
        Assert.Equal(int.MinValue, store.GetInt("level", 9));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Keys_are_compared_exactly(string kind)
    {
        var store = Create(kind);
        store.SetInt("Level", 1);
        store.SetInt("level", 2);
        store.SetInt("level ", 3);

        Assert.Equal(1, store.GetInt("Level"));
        Assert.Equal(2, store.GetInt("level"));
        Assert.Equal(3, store.GetInt("level "));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_key_that_cannot_be_saved_is_refused_at_once(string kind)
    {
        var store = Create(kind);
        // Half of a surrogate pair has no valid UTF-8 form. The memory store must refuse it too,
        // so the mistake shows whichever store is in use.
        Assert.Throws<ArgumentException>(() => store.SetInt("broken\uDC00", 1));
        Assert.False(store.HasKey("broken\uDC00"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Keys_lists_what_is_set_and_a_removed_key_reads_as_never_set(string kind)
    {
        var store = Create(kind);
        Assert.Empty(store.Keys);
        store.SetInt("LevelCount", 20);
        store.SetInt("Red_Cap", 1);
        store.SetInt("consent", 1);
        // Sorting keeps the test from relying on an order of Keys. Ordinal order puts capitals
        // before small letters, hence "consent" last.
        Assert.Equal(["LevelCount", "Red_Cap", "consent"], store.Keys.Order(StringComparer.Ordinal));

        // The list is a copy: removing while walking it is how a reset clears keys it does not know by name.
        foreach (var key in store.Keys)
        {
            if (key != "consent")
            {
                store.RemoveKey(key);
            }
        }
        store.RemoveKey("never.set");
        store.Flush();

        Assert.Equal(["consent"], store.Keys);
        Assert.False(store.HasKey("LevelCount"));
        Assert.Equal(14, store.GetInt("LevelCount", 14));
    }
}
