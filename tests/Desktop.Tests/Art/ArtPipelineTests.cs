/*
 * Runs ArtPipeline with real worker threads and checks what reaches the polling side. A test
 * requests names, then drains results with TryTake, either by polling in TakeAll or by blocking in
 * WaitForResult. Results arrive in no fixed order, so names are sorted or looked up before they
 * are compared. The remaining tests cover a sprite that fails to draw, an unknown name, and
 * disposal while work is still queued.
 */
using System.Diagnostics;
using BusyFingers.Desktop.Art;

namespace BusyFingers.Desktop.Tests.Art;

public sealed class ArtPipelineTests : IDisposable
{
    /// <summary>
    /// Pipelines declared with using end with the test method, so their workers are stopped before
    /// Dispose removes this folder.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>Polls the way the game thread does, once a "frame", until the expected count arrived (or a generous guard ran out).</summary>
    private static List<ArtResult> TakeAll(ArtPipeline pipeline, int expected)
    {
        var results = new List<ArtResult>();
        var guard = Stopwatch.StartNew();
        // On a timeout the short list is returned and the caller's assertion fails, so a stuck
        // worker cannot hang the run. The inner loop empties the queue even past the expected
        // count, which lets a duplicate already queued show up.
        while (results.Count < expected && guard.Elapsed < TimeSpan.FromMinutes(2))
        {
            while (pipeline.TryTake(out var result))
            {
                results.Add(result);
            }
            Thread.Sleep(2);
        }
        return results;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Every_requested_name_arrives_once_at_the_pipeline_scale(int workers)
    {
        ArtFolders.WriteSample(folder);
        var catalog = ArtCatalog.Load(folder.Path);
        using var pipeline = new ArtPipeline(catalog, new ArtCache(Path.Combine(folder.Path, "cache")), 96, workers);

        // The sample has 5 names and 11 requests are made for them. Repeats are accepted, as
        // Request returning true shows, but must not produce a second result.
        pipeline.RequestAll();
        pipeline.RequestAll();
        Assert.True(pipeline.Request("mixture3"));
        var results = TakeAll(pipeline, catalog.Names.Count);

        Assert.Equal(catalog.Names, results.Select(r => r.Name).Order(StringComparer.Ordinal));
        Assert.All(results, r => Assert.True(r.Succeeded, r.Error));
        // The samples are 100 wide, which gives an image 98 pixels wide at 96 pixels per unit, 2
        // more than the scale.
        Assert.All(results, r => Assert.Equal((96, 98), (r.PixelsPerUnit, r.Sprite!.Image.Width)));
        Assert.Equal(0, pipeline.Pending);
        Assert.False(pipeline.TryTake(out _));
    }

    /// <summary>
    /// Start-up waits here for the first scene's art: it wakes for each result, or when a sprite starts to be
    /// rasterized (which start-up does not wait for), and gives up when nothing is asked for.
    /// </summary>
    [Fact]
    public void Waiting_wakes_for_results_and_for_rasterizing_and_gives_up_when_nothing_is_asked_for()
    {
        ArtFolders.WriteSample(folder);
        var catalog = ArtCatalog.Load(folder.Path);
        using var pipeline = new ArtPipeline(catalog, cache: null, 96, workers: 2);

        // Nothing has been requested yet, so the wait has to end with false at its short timeout.
        Assert.False(pipeline.WaitForResult(TimeSpan.FromMilliseconds(20)));
        pipeline.RequestAll();
        var taken = new List<string>();
        var guard = Stopwatch.StartNew();
        while (taken.Count < catalog.Names.Count && guard.Elapsed < TimeSpan.FromMinutes(2))
        {
            var woke = pipeline.WaitForResult(TimeSpan.FromMinutes(2));
            // A result can land between a wait that returned false and the drain below; comparing
            // counts recognises that round as explained.
            var before = taken.Count;
            while (pipeline.TryTake(out var result))
            {
                taken.Add(result.Name);
            }
            // Without a cache every sprite is rasterized: a wake with no result yet means one is being drawn. A
            // result is queued before its name stops being drawn, so with no name being drawn the result is there.
            if (woke || taken.Count > before)
            {
                continue;
            }
            // Look for a sprite being drawn first and try the queue second. In the other order, a
            // sprite could finish between the two checks: the queue was still empty at the first,
            // nothing is being drawn at the second, and the test would fail wrongly.
            var explained = catalog.Names.Any(pipeline.IsRasterizing);
            if (!explained && pipeline.TryTake(out var late))
            {
                taken.Add(late.Name);
                explained = true;
            }
            Assert.True(explained, "woke with no result and nothing being rasterized");
        }

        Assert.Equal(catalog.Names, taken.Order(StringComparer.Ordinal));
        Assert.DoesNotContain(catalog.Names, pipeline.IsRasterizing);
        Assert.False(pipeline.WaitForResult(TimeSpan.FromMilliseconds(20)));
    }

    [Fact]
    public void A_broken_sprite_is_reported_and_the_rest_still_arrive()
    {
        ArtFolders.WriteSample(folder);
        folder.Write("broken.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\">no size</svg>");
        var catalog = ArtCatalog.Load(folder.Path);
        using var pipeline = new ArtPipeline(catalog, cache: null, 192, workers: 1);

        Assert.True(pipeline.Request("broken"));
        Assert.True(pipeline.Request("mixture3"));
        var results = TakeAll(pipeline, 2);

        var broken = Assert.Single(results, r => r.Name == "broken");
        Assert.Null(broken.Sprite);
        Assert.Contains("broken", broken.Error, StringComparison.Ordinal);
        Assert.True(Assert.Single(results, r => r.Name == "mixture3").Succeeded);
    }

    [Fact]
    public void An_unknown_name_is_refused_at_once()
    {
        ArtFolders.WriteSample(folder);
        using var pipeline = new ArtPipeline(ArtCatalog.Load(folder.Path), cache: null, 96, workers: 1);

        Assert.False(pipeline.Request("no/such_sprite"));
        Assert.Equal(0, pipeline.Pending);
    }

    [Fact]
    public void Dispose_returns_while_work_is_queued_and_later_requests_add_nothing()
    {
        folder.Write("late.svg", SvgSamples.Soft());
        for (var i = 0; i < 40; i++)
        {
            folder.Write($"many/{i}.svg", SvgSamples.Soft());
        }
        var pipeline = new ArtPipeline(ArtCatalog.Load(folder.Path), cache: null, 400, workers: 1);
        for (var i = 0; i < 40; i++)
        {
            pipeline.Request($"many/{i}");
        }

        // One worker faces 40 sprites at 400 pixels per unit, so work should still be waiting
        // here. Dispose is called by hand because the test goes on using the pipeline afterwards.
        pipeline.Dispose();
        var pendingAtDispose = pipeline.Pending;
        // "late" was never requested before, so an unchanged Pending comes from the disposal and
        // not from skipping a repeat. Request still returns true because the catalog knows the
        // name.
        Assert.True(pipeline.Request("late"));

        Assert.Equal(pendingAtDispose, pipeline.Pending);
    }
}
