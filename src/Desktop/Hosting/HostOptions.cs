using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Settings;
using BusyFingers.Platform.Timing;
using BusyFingers.Game.Shell;

namespace BusyFingers.Desktop.Hosting;

/// <summary>
/// How a window host is set up. The game uses <see cref="ForGame"/>; the scene browser, the real-window tests and the
/// benchmarks change what they need (the scenes, the clock, the folders) and keep the rest.
/// </summary>
public sealed record HostOptions
{
    public required SceneCatalogue Catalogue { get; init; }
    public int BootIndex { get; init; }

    /// <summary>The home screen, opened when a scene fails to open from a screen one only passes through; null stays put.</summary>
    public int? HomeIndex { get; init; }

    /// <summary>The content folder (scenes/, art/, sounds/).</summary>
    public required string ContentFolder { get; init; }

    /// <summary>Frame time; a <see cref="ManualClock"/> lets tests step frames by hand.</summary>
    public IClock Clock { get; init; } = new StopwatchClock();

    /// <summary>Stored settings; null means the per-user file in <see cref="FileSettingsStore.DefaultFolder"/>.</summary>
    public ISettingsStore? Settings { get; init; }

    /// <summary>Where rasterized art is kept between runs; null rasterizes every run.</summary>
    public string? ArtCacheFolder { get; init; }

    /// <summary>Where synthesized sounds are kept between runs; null synthesizes every run.</summary>
    public string? SoundCacheFolder { get; init; }

    /// <summary>Web access; null is the real one (pages through the system's opener). Tests give one that opens nothing.</summary>
    public Func<Engine.ILog, Engine.IWeb>? Web { get; init; }

    /// <summary>Where the colouring pictures are saved; null: saving is refused with a log line.</summary>
    public string? GalleryFolder { get; init; }

    /// <summary>Where start-up keeps its record of the methods it compiled, to compile them ahead next time; null keeps none.</summary>
    public string? JitProfileFolder { get; init; }

    /// <summary>The log file; null logs to standard error only.</summary>
    public string? LogFile { get; init; }

    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Title { get; init; } = "Busy Fingers";

    /// <summary>Seeds the game's randomness (and so its particles); null draws a fresh seed each run.</summary>
    public ulong? Seed { get; init; }

    /// <summary>Keeps running at full speed while the window has no focus (tests and benchmarks under a bare X server).</summary>
    public bool RunWhenInactive { get; init; }

    /// <summary>Waits for the display's refresh; benchmarks and tests turn it off.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>
    /// Sleeps between frames so they come at the display's refresh even where vertical sync is not honoured. Tests that
    /// step frames by hand and benchmarks that time frames at full speed turn it off.
    /// </summary>
    public bool PaceFrames { get; init; } = true;

    /// <summary>Draws only the part of the picture that changed; benchmarks turn it off to weigh what that saves.</summary>
    public bool RedrawChangedAreaOnly { get; init; } = true;

    /// <summary>
    /// The longest start-up waits for the first scene's art to be read back from the art cache, so the first frame
    /// shows the scene whole. Art the cache lacks (a first start) is not waited for: the first frame shows the scene's
    /// background colour and what the cache had, and the rest is drawn as it is rasterized.
    /// </summary>
    public TimeSpan FirstArtWait { get; init; } = TimeSpan.FromSeconds(0.5);

    /// <summary>Start-up waits (up to <see cref="FirstArtWait"/>) for art being rasterized too: tests, whose caches start empty.</summary>
    public bool FirstArtWaitsForRasterizing { get; init; }

    /// <summary>The window logs a fault in game code and goes on; tests may want it to throw.</summary>
    public bool RethrowFaults { get; init; }

    /// <summary>Told each step of start-up by name as it is reached, for the start-up benchmark's breakdown; null tells nothing.</summary>
    public Action<string>? StartupMark { get; init; }

    /// <summary>Runs after every frame's update, for tools built on the host (the scene browser's keys).</summary>
    public Action<DesktopHost>? AfterUpdate { get; init; }

    /// <summary>The log file's name in the user data folder.</summary>
    public const string LogFileName = "busyfingers.log";

    /// <summary>The game as a child plays it: its own scenes from the first, settings and caches in the user's folders.</summary>
    public static HostOptions ForGame()
    {
        var data = FileSettingsStore.DefaultFolder();
        var cache = Path.GetDirectoryName(BusyFingers.Desktop.Art.ArtCache.DefaultFolder())!;
        return new HostOptions
        {
            Catalogue = GameCatalogue.Build(),
            HomeIndex = BuildIndex.Home,
            ContentFolder = Hosting.ContentFolder.Find(),
            ArtCacheFolder = Path.Combine(cache, "art"),
            SoundCacheFolder = Path.Combine(cache, "sounds"),
            LogFile = Path.Combine(data, LogFileName),
            GalleryFolder = BusyFingers.Platform.Painting.PictureGallery.DefaultFolder(),
            JitProfileFolder = cache,
        };
    }
}
