/*
 * Exercises SoundLibrary over temporary folders: one holds the definitions, the other the cached
 * WAV files. Most tests build a library, call Get so that a cache file appears, alter something on
 * disk, then build a second library, because the first already holds its clip in memory. xUnit
 * creates a new instance of this class for each test, so every test starts with two empty folders,
 * and Dispose removes them.
 */
using BusyFingers.Platform.Audio;

namespace BusyFingers.Platform.Tests.AudioSynth;

/// <summary>The library serves sounds by name, synthesizes each once, and keeps them on disk by content hash.</summary>
public sealed class SoundLibraryTests : IDisposable
{
    /// <summary>
    /// Beep and Boop differ only in frequency, an octave apart, so a crossing count tells which one
    /// was rendered.
    /// </summary>
    private const string Beep = """{ "duration": 0.1, "layers": [ { "wave": "sine", "frequency": 660 } ] }""";
    private const string Boop = """{ "duration": 0.1, "layers": [ { "wave": "sine", "frequency": 330 } ] }""";

    private readonly SoundFolder sounds = new();
    private readonly SoundFolder cache = new();

    public void Dispose()
    {
        sounds.Dispose();
        cache.Dispose();
    }

    [Fact]
    public void Sounds_are_named_by_their_path_without_json_and_served_once()
    {
        sounds.Write("Beep", Beep);
        sounds.Write("bottle/Boop", Boop);
        var library = new SoundLibrary(sounds.Root);

        // Sorted before comparing, so the test does not depend on the order in which the library
        // lists its names.
        Assert.Equal(["Beep", "bottle/Boop"], library.Names.Order(StringComparer.Ordinal));
        Assert.True(library.Contains("bottle/Boop"));
        Assert.False(library.Contains("Boop"));
        // Checks for the same object, not merely equal samples.
        Assert.Same(library.Get("Beep"), library.Get("Beep"));
        Assert.False(library.Get("Beep").Loop);
        Assert.Contains("\"Nope\"", Assert.Throws<KeyNotFoundException>(() => library.Get("Nope")).Message);
    }

    [Fact]
    public void A_later_library_reads_the_clip_from_the_disk_cache()
    {
        sounds.Write("Beep", Beep);
        var first = new SoundLibrary(sounds.Root, cache.Root);
        var synthesized = first.Get("Beep").Samples.ToArray();
        var file = Assert.Single(Directory.GetFiles(cache.Root));
        // The file name carries the first 16 characters of the content hash, which ties a cache
        // file to the definition it came from.
        Assert.Contains(first.ContentHash("Beep")[..16], Path.GetFileName(file));

        // mark the cached copy, so the second library shows where it read from
        var marked = (short[])synthesized.Clone();
        marked[100] = 12345;
        WavWriter.WriteFile(file, marked);

        Assert.Equal(marked, new SoundLibrary(sounds.Root, cache.Root).Get("Beep").Samples.ToArray());
    }

    [Fact]
    public void A_changed_definition_is_synthesized_afresh_and_replaces_its_old_cache_file()
    {
        sounds.Write("Beep", Beep);
        var before = new SoundLibrary(sounds.Root, cache.Root);
        before.Get("Beep");
        var oldFile = Assert.Single(Directory.GetFiles(cache.Root));

        // Overwrites the same file, so the name stays and only the content changes.
        sounds.Write("Beep", Boop);
        var after = new SoundLibrary(sounds.Root, cache.Root);

        Assert.NotEqual(before.ContentHash("Beep"), after.ContentHash("Beep"));
        // Over 4410 samples (0.1 s) each crossing is worth 10 Hz, so 330 Hz should count 33, and
        // the tolerance allows one either way.
        Assert.Equal(330, Pcm.RisingCrossingsPerSecond(after.Get("Beep").Samples.Span, 0, 4410), 15.0);
        // Assert.Single also proves that the old file is gone, not just joined by a new one.
        Assert.NotEqual(oldFile, Assert.Single(Directory.GetFiles(cache.Root)));
    }

    [Fact]
    public void A_damaged_cache_file_is_synthesized_again()
    {
        sounds.Write("Beep", Beep);
        var library = new SoundLibrary(sounds.Root, cache.Root);
        var good = library.Get("Beep").Samples.ToArray();
        var file = Assert.Single(Directory.GetFiles(cache.Root));
        // Keeps the first 60 bytes, far short of the 8820 that 0.1 s of 16-bit samples take.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..60]);

        Assert.Equal(good, new SoundLibrary(sounds.Root, cache.Root).Get("Beep").Samples.ToArray());
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_made_leaves_the_sounds_working()
    {
        sounds.Write("Beep", Beep);
        var blocked = Path.Combine(cache.Root, "a-file");
        File.WriteAllText(blocked, "in the way");

        // The cache path runs through an ordinary file, so the directory cannot be created.
        var library = new SoundLibrary(sounds.Root, Path.Combine(blocked, "cache"));

        Assert.Equal(SoundSynth.SampleCount(0.1), library.Get("Beep").Samples.Length);
    }
}
