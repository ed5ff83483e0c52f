/*
 * Checks the art cache on disk, mostly through ArtLoader.Load, which reads an entry when it can
 * and otherwise rasterizes the SVG and stores the result. xUnit makes a new instance of the class
 * for each test case, so each starts with its own folder, one SVG file and a cache without
 * entries. Tests find an entry's file by computing its key from the SVG's text and scale, then
 * age, damage or replace that file and load again. Equal pixels show that the result is right,
 * while file times, log lines and the rasterize callback show how it was reached.
 */
using BusyFingers.Desktop.Art;

namespace BusyFingers.Desktop.Tests.Art;

public sealed class ArtCacheTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly ArtCache cache;
    private readonly ArtSource source;

    public ArtCacheTests()
    {
        cache = new ArtCache(Path.Combine(folder.Path, "cache"));
        source = new ArtSource("soft", folder.Write("art/soft.svg", SvgSamples.Soft()));
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Reads the SVG at each call, so after the SVG is edited this names the new entry, no longer
    /// the old one.
    /// </summary>
    private string EntryPath(int pixelsPerUnit = 96) => cache.PathOf(ArtCacheKey.For(source.ReadSvg(), pixelsPerUnit));

    [Fact]
    public void A_second_load_comes_from_disk_with_identical_pixels_and_placement()
    {
        // Start-up waits for art the cache serves, not for art being rasterized: the loader says which it is.
        var rasterized = 0;
        var first = ArtLoader.Load(source, 96, cache, () => rasterized++);
        Assert.True(File.Exists(EntryPath()));
        // Backdated so that the last assertion proves something: the time left by the first load
        // would itself be recent enough to pass.
        File.SetLastWriteTimeUtc(EntryPath(), new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        var second = ArtLoader.Load(source, 96, cache, () => rasterized++);

        // One call over two loads: the first rasterized, the second did not.
        Assert.Equal(1, rasterized);
        Assert.Equal(first.Image.Pixels, second.Image.Pixels);
        Assert.Equal((first.Image.Width, first.Image.Height, first.SizeUnits, first.PivotUnits, first.PixelsPerUnit),
            (second.Image.Width, second.Image.Height, second.SizeUnits, second.PivotUnits, second.PixelsPerUnit));
        // Reading the entry marks it as recently used, which is what trimming goes by.
        Assert.True(File.GetLastWriteTimeUtc(EntryPath()) > DateTime.UtcNow.AddMinutes(-5));
    }

    [Fact]
    public void A_changed_svg_misses_and_is_rasterized_anew()
    {
        var before = ArtLoader.Load(source, 96, cache);

        File.WriteAllText(source.FilePath, SvgSamples.Soft("#FF5A5F"));
        var after = ArtLoader.Load(source, 96, cache);

        Assert.NotEqual(before.Image.Pixels, after.Image.Pixels);
        // Being different from the old pixels is not enough; they must equal a direct
        // rasterization of the new text, with no cache involved.
        Assert.Equal(SvgRasterizer.Rasterize(SvgSamples.Soft("#FF5A5F"), 96).Image.Pixels, after.Image.Pixels);
    }

    [Fact]
    public void Each_scale_has_its_own_entry()
    {
        var small = ArtLoader.Load(source, 96, cache);
        var large = ArtLoader.Load(source, 192, cache);

        // The art is one unit wide plus two pixels that do not grow with the scale: 96 + 2 = 98
        // and 192 + 2 = 194.
        Assert.Equal((98, 194), (small.Image.Width, large.Image.Width));
        Assert.True(File.Exists(EntryPath(96)));
        Assert.True(File.Exists(EntryPath(192)));
    }

    /// <summary>
    /// Each name must have a case in Damage, which throws on an unknown one.
    /// </summary>
    public static TheoryData<string> Damages => new() { "truncated", "header only", "empty", "pixel flipped", "wrong magic", "other version", "other scale", "size lies", "garbage" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_entry_is_a_miss_and_is_rebuilt(string damage)
    {
        var good = ArtLoader.Load(source, 96, cache);
        var path = EntryPath();
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, Damage(bytes, damage));

        // Asked before the loader runs, because the load puts a good entry back and the miss could
        // no longer be seen.
        Assert.False(cache.TryLoad(ArtCacheKey.For(source.ReadSvg(), 96), out _));
        var rebuilt = ArtLoader.Load(source, 96, cache);

        Assert.Equal(good.Image.Pixels, rebuilt.Image.Pixels);
        // Equal to the last byte, so an entry may hold nothing that varies between two writes of
        // the same art, such as a time.
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    private static byte[] Damage(byte[] bytes, string damage)
    {
        // Damages a copy, since the caller compares the rebuilt file with the intact bytes.
        var copy = (byte[])bytes.Clone();
        switch (damage)
        {
            case "truncated": return copy[..^1000];
            case "header only": return copy[..100];
            case "empty": return [];
            // Flips a single bit near the end and keeps the length, so neither a header check nor
            // a size check can notice it.
            case "pixel flipped": copy[^17] ^= 0x40; return copy;
            case "wrong magic": copy[0] = (byte)'X'; return copy;
            case "other version": copy[4]++; return copy;
            case "other scale": copy[40]++; return copy;
            case "size lies": copy[44]++; return copy;
            // Keeps the length too; the cast leaves the low eight bits, so index 9 gives 279,
            // stored as 23.
            case "garbage": return [.. Enumerable.Range(0, copy.Length).Select(i => (byte)(i * 31))];
            default: throw new ArgumentException(damage);
        }
    }

    [Fact]
    public async Task A_named_pipe_in_place_of_an_entry_is_a_miss_with_a_log_line_and_is_replaced_by_the_rebuilt_entry()
    {
        var good = ArtLoader.Load(source, 96, cache);
        var path = EntryPath();
        // mkfifo refuses a path that exists, so the good entry has to go first.
        File.Delete(path);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path))
        {
            mkfifo.WaitForExit();
        }
        var log = new LogLines();
        // A second cache on the same folder computes the same entry path, but has a log that the
        // test can read.
        var logged = new ArtCache(cache.Folder, log);

        // Opening a pipe for reading blocks until someone opens it for writing, so the load runs
        // on another thread with a limit of ten seconds instead of hanging the test run.
        var load = Task.Run(() => ArtLoader.Load(source, 96, logged));
        if (await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(10))) != load)
        {
            using var writer = new FileStream(path, FileMode.Open, FileAccess.Write); // frees the stuck reader
            Assert.Fail("the cache reader waited on the named pipe");
        }

        Assert.Equal(good.Image.Pixels, (await load).Image.Pixels);
        Assert.Contains("is not a regular file", Assert.Single(log.Lines), StringComparison.Ordinal);
        // A hit now means that a readable entry stands where the pipe was.
        Assert.True(cache.TryLoad(ArtCacheKey.For(source.ReadSvg(), 96), out _));
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_made_means_no_cache_and_no_crash()
    {
        // A file where the folder should be: creating the folder fails for any user, root included.
        var blocked = folder.Write("blocked", "a file, not a folder");
        var log = new LogLines();
        var broken = new ArtCache(Path.Combine(blocked, "art"), log);

        var first = ArtLoader.Load(source, 96, broken);
        var second = ArtLoader.Load(source, 96, broken);

        Assert.Equal(first.Image.Pixels, second.Image.Pixels);
        // Two loads but one line: the failure is reported once per cache, not at each load.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void Keys_differ_by_content_and_by_scale_and_name_the_format_version()
    {
        var a = ArtCacheKey.For(SvgSamples.Soft(), 96);

        Assert.Equal(a, ArtCacheKey.For(SvgSamples.Soft(), 96));
        // Each of these two comparisons changes one input only, so neither content nor scale can
        // drop out of the name unnoticed.
        Assert.NotEqual(a.FileName, ArtCacheKey.For(SvgSamples.Soft("#FF5A5F"), 96).FileName);
        Assert.NotEqual(a.FileName, ArtCacheKey.For(SvgSamples.Soft(), 192).FileName);
        Assert.EndsWith($"-96-v{ArtCacheFile.FormatVersion}.bfart", a.FileName, StringComparison.Ordinal);
    }

    /// <summary>
    /// Only an absolute path is taken from the variable; empty, unset and relative values fall back
    /// to the home folder, which is passed in so that the machine's own settings play no part.
    /// </summary>
    [Theory]
    [InlineData("/tmp/xdg-cache", "/tmp/xdg-cache/BusyFingers/art")]
    [InlineData("", "/home/kid/.cache/BusyFingers/art")]
    [InlineData(null, "/home/kid/.cache/BusyFingers/art")]
    [InlineData("relative/not/allowed", "/home/kid/.cache/BusyFingers/art")]
    public void The_default_folder_follows_XDG_CACHE_HOME_else_the_home_cache(string? xdg, string expected)
    {
        Assert.Equal(expected, ArtCache.DefaultFolder(xdg, "/home/kid"));
    }

    [Fact]
    public void Trimming_keeps_the_recently_used_entries_under_the_cap_and_drops_old_formats_and_leftovers()
    {
        var folderPath = Path.Combine(folder.Path, "trimmed");
        var probe = new ArtCache(folderPath);
        var sizes = new[] { 48, 64, 80, 96, 112, 128 };
        foreach (var ppu in sizes)
        {
            ArtLoader.Load(source, ppu, probe);
        }
        var entries = sizes.ToDictionary(ppu => ppu, ppu => probe.PathOf(ArtCacheKey.For(source.ReadSvg(), ppu)));
        var total = entries.Values.Sum(p => new FileInfo(p).Length);
        for (var i = 0; i < sizes.Length; i++)
        {
            // Gives the entries distinct ages in order of scale: 48 is the oldest at 1 January,
            // 128 the newest at 6 January.
            File.SetLastWriteTimeUtc(entries[sizes[i]], new DateTime(2020, 1, 1 + i, 0, 0, 0, DateTimeKind.Utc));
        }
        var oldFormat = Path.Combine(folderPath, "abc-96-v1.bfart");
        var leftover = Path.Combine(folderPath, "abc-96-v2.bfart.0123.tmp");
        File.WriteAllBytes(oldFormat, new byte[10]);
        File.WriteAllBytes(leftover, new byte[10]);
        // The leftover is made an hour old, while the old format file keeps its fresh time and so
        // must go by its name, not its age.
        File.SetLastWriteTimeUtc(leftover, DateTime.UtcNow.AddHours(-1));

        // The oldest entry is used again, so the next oldest go first.
        var cache = new ArtCache(folderPath, capBytes: total - 1);
        // Must come before Trim: the read renews the time of 48, which makes 64 the oldest.
        Assert.True(cache.TryLoad(ArtCacheKey.For(source.ReadSvg(), 48), out _));
        cache.Trim();

        var left = sizes.Where(ppu => File.Exists(entries[ppu])).ToList();
        Assert.Contains(48, left);
        Assert.DoesNotContain(64, left);
        Assert.Contains(128, left);
        // The cap is one byte less than the six entries need, so something must go, and trimming
        // goes on down to three quarters of it. With a total of 1000 the cap is 999 and at most
        // 749 bytes may stay.
        Assert.True(left.Sum(ppu => new FileInfo(entries[ppu]).Length) <= cache.CapBytes * 3 / 4);
        Assert.False(File.Exists(oldFormat));
        Assert.False(File.Exists(leftover));
    }
}
