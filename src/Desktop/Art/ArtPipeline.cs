using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Threading.Channels;

namespace BusyFingers.Desktop.Art;

/// <summary>
/// Rasterizes sprites at one pixel scale on worker threads and hands them over through a queue.
/// The game thread calls <see cref="Request(string)"/> and, once a frame, <see cref="TryTake"/> until it gives false,
/// uploading each image itself. Nothing here ever makes the caller wait for a worker: MonoGame marshals texture
/// work onto the game thread, so a game thread blocked on a worker would deadlock.
/// For a new scale, dispose this pipeline and start another (see <see cref="ArtScale.NeedsRerasterize"/>).
/// </summary>
public sealed class ArtPipeline : IDisposable
{
    private readonly ArtCatalog catalog;
    private readonly ArtCache? cache;
    private readonly Func<string, ArtSource?>? pictures;
    private readonly Channel<ArtSource> work = Channel.CreateUnbounded<ArtSource>(new UnboundedChannelOptions { SingleReader = false, SingleWriter = false });
    private readonly ConcurrentQueue<ArtResult> finished = new();
    private readonly ConcurrentDictionary<string, byte> requested = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, byte> rasterizing = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource stop = new();
    private readonly ManualResetEventSlim arrived = new();
    private int pending;

    /// <param name="catalog">Where names are looked up.</param>
    /// <param name="cache">The disk cache, or null to rasterize every time.</param>
    /// <param name="pixelsPerUnit">The window's scale (<see cref="ArtScale.ForViewport"/>).</param>
    /// <param name="workers">Worker count; 0 leaves one core for the game thread.</param>
    /// <param name="pictures">Pictures downloaded during the run, looked up by name when the catalog lacks it.</param>
    public ArtPipeline(ArtCatalog catalog, ArtCache? cache, int pixelsPerUnit, int workers = 0, Func<string, ArtSource?>? pictures = null)
    {
        this.pictures = pictures;
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        ArgumentOutOfRangeException.ThrowIfNegative(workers);
        this.catalog = catalog;
        this.cache = cache;
        PixelsPerUnit = pixelsPerUnit;
        var count = workers > 0 ? workers : Math.Max(1, Environment.ProcessorCount - 1);
        for (var i = 0; i < count; i++)
        {
            _ = Task.Run(WorkAsync);
        }
    }

    public int PixelsPerUnit { get; }

    /// <summary>Requested names whose results have not been taken yet (still queued, being drawn, or waiting in the queue).</summary>
    public int Pending => Volatile.Read(ref pending);

    /// <summary>Queues a name once; asking again for a name already requested does nothing. False for a name the catalog lacks.</summary>
    public bool Request(string name)
    {
        if (!catalog.TryGet(name, out var source) && (source = pictures?.Invoke(name)) == null)
        {
            return false;
        }
        // Counted before it is queued, so a fast worker cannot take the count below zero;
        // after Dispose the queue refuses the work and the count is given back.
        if (requested.TryAdd(name, 0))
        {
            Interlocked.Increment(ref pending);
            if (!work.Writer.TryWrite(source))
            {
                Interlocked.Decrement(ref pending);
            }
        }
        return true;
    }

    /// <summary>True while the name's sprite is being drawn because the disk cache lacked it (slow: worth no wait).</summary>
    public bool IsRasterizing(string name) => rasterizing.ContainsKey(name);

    /// <summary>Lets a name be requested again (its texture was released); a result already on its way still arrives.</summary>
    public void Forget(string name) => requested.TryRemove(name, out _);

    /// <summary>Queues every name of the catalog.</summary>
    public void RequestAll()
    {
        foreach (var name in catalog.Names)
        {
            Request(name);
        }
    }

    /// <summary>Takes one finished sprite (or failure) if there is one; never blocks.</summary>
    public bool TryTake([MaybeNullWhen(false)] out ArtResult result)
    {
        if (finished.TryDequeue(out result))
        {
            Interlocked.Decrement(ref pending);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Blocks until a result is there to take, a sprite starts to be rasterized, or <paramref name="timeout"/> has
    /// passed; true when a result is there. The workers never wait on the caller, so this is safe on the game thread
    /// (start-up waits here for the first scene's art).
    /// </summary>
    public bool WaitForResult(TimeSpan timeout)
    {
        if (!finished.IsEmpty)
        {
            return true;
        }
        arrived.Reset();
        // A result that came in between the first look and the reset is seen here; a later one sets the event again.
        return !finished.IsEmpty || (arrived.Wait(timeout) && !finished.IsEmpty);
    }

    /// <summary>Stops the workers after the sprite each is drawing; queued work is dropped. Returns at once.</summary>
    public void Dispose()
    {
        work.Writer.TryComplete();
        stop.Cancel();
    }

    private async Task WorkAsync()
    {
        var reader = work.Reader;
        try
        {
            while (await reader.WaitToReadAsync(stop.Token).ConfigureAwait(false))
            {
                while (!stop.IsCancellationRequested && reader.TryRead(out var source))
                {
                    var result = Make(source);
                    finished.Enqueue(result);
                    rasterizing.TryRemove(source.Name, out _);
                    arrived.Set();
                }
            }
        }
        catch (OperationCanceledException)
        {
            // Disposed: the workers just end.
        }
    }

    private ArtResult Make(ArtSource source)
    {
        try
        {
            var sprite = ArtLoader.Load(source, PixelsPerUnit, cache, () =>
            {
                rasterizing.TryAdd(source.Name, 0);
                arrived.Set();
            });
            return new ArtResult(source.Name, PixelsPerUnit, sprite, null, OpaqueRim.Measure(sprite.Image));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever one broken sprite throws, the worker lives on and the name is answered, so Pending reaches zero.
            return new ArtResult(source.Name, PixelsPerUnit, null, $"\"{source.Name}\": {e.Message}");
        }
    }
}
