using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using BusyFingers.Desktop.Hosting;
using BusyFingers.Platform.Settings;
using BusyFingers.Platform.Timing;
using BusyFingers.Platform.Web;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>
/// The real window host, started once for the whole run on a thread of its own (its GL context lives there) and
/// stepped by hand: a test advances the manual clock and runs one frame at a time. OpenAL is pointed at its wave
/// driver before it starts, without its output limiter, so what the speakers would play lands unaltered in a WAV
/// file the tests can read.
/// </summary>
public sealed class HostFixture : IDisposable
{
    private readonly BlockingCollection<Action> work = [];
    private readonly Thread? thread;
    private DesktopHost? host;

    public HostFixture()
    {
        if (NoDisplayReason() != null)
        {
            return;
        }
        Folder = Directory.CreateTempSubdirectory("bf-window-").FullName;
        WavPath = Path.Combine(Folder, "out.wav");
        var conf = Path.Combine(Folder, "alsoft.conf");
        // The output limiter is off, so a sum of sounds over full scale shows in the capture as clipping.
        File.WriteAllText(conf, $"[general]\ndrivers = wave\nfrequency = 44100\nchannels = mono\nsample-type = int16\noutput-limiter = false\n[wave]\nfile = {WavPath}\n");
        NativeEnvironment.Set("ALSOFT_CONF", conf);
        thread = new Thread(Serve) { IsBackground = true, Name = "window host" };
        thread.Start();
        Run(() =>
        {
            host = new DesktopHost(new HostOptions
            {
                Catalogue = TestScenes.Catalogue(),
                BootIndex = TestScenes.Showcase,
                ContentFolder = ContentFolder.Find(),
                Clock = Clock,
                Settings = new MemorySettings(),
                ArtCacheFolder = Path.Combine(Folder, "art-cache"),
                SoundCacheFolder = Path.Combine(Folder, "sound-cache"),
                LogFile = Path.Combine(Folder, "host.log"),
                GalleryFolder = Path.Combine(Folder, "gallery"),
                Seed = 7,
                VSync = false,
                PaceFrames = false,
                RunWhenInactive = true,
                RethrowFaults = true,
                // Pages are recorded, never opened in a browser; the network counts as there for the loopback servers.
                Web = log => new WebAccess(log, opener: static _ => true, deadline: TimeSpan.FromSeconds(3), network: static () => true),
                // However slowly the art comes on a busy machine, and rasterized though it is, the first frame waits for all of it.
                FirstArtWait = TimeSpan.FromMinutes(1),
                FirstArtWaitsForRasterizing = true,
            });
            host.RunOneFrame();
            FirstFrame = new Screenshot(host.BackBufferWidth, host.BackBufferHeight, host.Renderer.ReadKeptFrame());
        });
        Settle();
        Advance(ShowcaseSeconds);
        BootShowcase = Capture();
    }

    /// <summary>The picture the window showed after its very first frame, as it was kept (not drawn again).</summary>
    public Screenshot? FirstFrame { get; private set; }

    /// <summary>Game time the boot screenshot is taken at: the confetti is in the air, the star half way round.</summary>
    public const double ShowcaseSeconds = 0.6;

    /// <summary>
    /// The showcase as first booted, art settled, after <see cref="ShowcaseSeconds"/>. Taken before any test runs,
    /// because the particles' random stream moves on with every later burst.
    /// </summary>
    public Screenshot? BootShowcase { get; }

    public ManualClock Clock { get; } = new();
    public string Folder { get; } = "";
    public string WavPath { get; } = "";

    public DesktopHost Host => host ?? throw new InvalidOperationException("the window host did not start");

    /// <summary>Null where a window can be opened, else why the window tests are skipped.</summary>
    public static string? NoDisplayReason() =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "no X display (DISPLAY is unset): run the window tests under xvfb-run -a -s \"-screen 0 1280x1024x24\""
            : null;

    /// <summary>Runs <paramref name="action"/> on the host's thread and waits for it; its exception is rethrown here.</summary>
    public void Run(Action action)
    {
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        work.Add(() =>
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        failure?.Throw();
    }

    public T Run<T>(Func<T> func)
    {
        T result = default!;
        Run(() => { result = func(); });
        return result;
    }

    /// <summary>Advances game time by <paramref name="seconds"/> and runs one frame (update and draw).</summary>
    public void Frame(double seconds = 1.0 / 60.0) => Run(() =>
    {
        Clock.Advance(seconds);
        Host.RunOneFrame();
    });

    /// <summary>Runs frames of the given length until <paramref name="seconds"/> of game time have passed.</summary>
    public void Advance(double seconds, double frame = 1.0 / 60.0)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += frame)
        {
            Frame(Math.Min(frame, seconds - t));
        }
    }

    /// <summary>
    /// Loads a scene and runs frames of no length until every sprite it shows is on the GPU, so a screenshot taken
    /// after a given amount of game time does not depend on how fast the art arrived.
    /// </summary>
    public void Load(int index)
    {
        Run(() => Host.Runtime.Scenes.Load(index));
        Frame(0);
        Settle();
    }

    public void Settle()
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        do
        {
            Frame(0);
            Thread.Sleep(5);
        }
        while (Run(() => Host.Textures.Pending) > 0 && DateTime.UtcNow < deadline);
        Frame(0);
    }

    /// <summary>
    /// The last frame, opaque. A frame that changed nothing is not drawn, so the back buffer may hold nothing useful:
    /// the frame is drawn whole into it first.
    /// </summary>
    public Screenshot Capture() => Run(() =>
    {
        Host.Redraw();
        var pixels = Desktop.Rendering.ScreenCapture.Read(Host.GraphicsDevice, out var width, out var height);
        return new Screenshot(width, height, pixels);
    });

    public void Dispose()
    {
        if (thread == null)
        {
            return;
        }
        Run(() => host?.Dispose());
        work.CompleteAdding();
        thread.Join(TimeSpan.FromSeconds(10));
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // The wave driver may still hold its file a moment; the temp folder is cleaned up by the system later.
        }
    }

    private void Serve()
    {
        foreach (var action in work.GetConsumingEnumerable())
        {
            action();
        }
    }
}
