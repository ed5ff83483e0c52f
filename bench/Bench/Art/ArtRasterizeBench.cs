/*
 * Compares three ways of getting the pixels of the game's SVG sprites. For each PixelsPerUnit
 * value, Setup reads the SVG text into memory, so the two rasterizing benchmarks leave file
 * reading out, and loads each sprite once through a new cache folder, which the cache benchmark
 * then reads. The benchmarks return the summed pixel array lengths, so the work has a used result
 * and cannot be optimized away. Cleanup deletes the folder.
 */
using BenchmarkDotNet.Attributes;
using BusyFingers.Desktop.Art;

namespace BusyFingers.Bench.Art;

/// <summary>
/// Rasterizing every sprite of content/art: one after another (the baseline), on all cores as the pipeline does,
/// and read back from a warm disk cache (what a second start of the game pays).
/// </summary>
[MemoryDiagnoser]
public class ArtRasterizeBench
{
    private (string Name, string Svg)[] sprites = [];
    private ArtCatalog catalog = null!;
    private ArtCache cache = null!;
    private string cacheFolder = "";

    [Params(96, 192)]
    public int PixelsPerUnit { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        catalog = ArtCatalog.Load(FindArtFolder());
        // A name the catalog lists but cannot resolve stops the setup here, so the later loops can
        // use source! unchecked.
        sprites = [.. catalog.Names.Select(name => catalog.TryGet(name, out var source) ? (name, source.ReadSvg()) : throw new InvalidOperationException(name))];
        cacheFolder = Path.Combine(Path.GetTempPath(), "bf-art-bench-" + Guid.NewGuid().ToString("N"));
        cache = new ArtCache(cacheFolder);
        foreach (var name in catalog.Names)
        {
            catalog.TryGet(name, out var source);
            ArtLoader.Load(source!, PixelsPerUnit, cache);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(cacheFolder, recursive: true);

    [Benchmark(Baseline = true)]
    public int WholeFolderOneByOne()
    {
        var bytes = 0;
        foreach (var (_, svg) in sprites)
        {
            bytes += SvgRasterizer.Rasterize(svg, PixelsPerUnit).Image.Pixels.Length;
        }
        return bytes;
    }

    [Benchmark]
    public int WholeFolderOnAllCores()
    {
        var bytes = 0;
        // The lambda runs on several threads at once; a plain += on the shared total would lose
        // additions.
        Parallel.ForEach(sprites, sprite => Interlocked.Add(ref bytes, SvgRasterizer.Rasterize(sprite.Svg, PixelsPerUnit).Image.Pixels.Length));
        return bytes;
    }

    [Benchmark]
    public int WholeFolderFromWarmCache()
    {
        var bytes = 0;
        foreach (var name in catalog.Names)
        {
            catalog.TryGet(name, out var source);
            bytes += ArtLoader.Load(source!, PixelsPerUnit, cache).Image.Pixels.Length;
        }
        return bytes;
    }

    private static string FindArtFolder()
    {
        // Climbs from the binaries' folder and takes the nearest match; Parent is null above the
        // root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var art = Path.Combine(dir.FullName, "content", "art");
            if (Directory.Exists(art))
            {
                return art;
            }
        }
        throw new DirectoryNotFoundException($"no content/art above {AppContext.BaseDirectory}");
    }
}
