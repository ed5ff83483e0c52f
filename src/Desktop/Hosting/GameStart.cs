using BusyFingers.Desktop.Art;
using BusyFingers.Desktop.Audio;
using BusyFingers.Desktop.Rendering;
using BusyFingers.Engine;
using BusyFingers.Game;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Audio;
using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Randomness;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Services;
using BusyFingers.Platform.Settings;
using FontStashSharp;

namespace BusyFingers.Desktop.Hosting;

/// <summary>
/// What start-up makes on workers while MonoGame opens SDL, its audio, the window and the GL device (most of a bare
/// window's start): the art catalog, the game runtime with its first scene loaded, that scene's art read from the art
/// cache (or rasterized) at the window's scale, the system font and the glyphs of the scene's labels. None of it
/// touches MonoGame, so the game thread may wait for it without the deadlock of MonoGame's marshalled texture calls.
/// The audio device alone is opened only once MonoGame has opened its own audio (<see cref="MonoGameMade"/>).
/// </summary>
public sealed class GameStart
{
    private readonly TaskCompletionSource monoGame = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private GameStart(HostOptions options)
    {
        StartupProfile.Start(options.JitProfileFolder);

        Writer = new LogWriter(options.LogFile);
        Lines = new LogSink(Writer);
        Log = new SharedLog(Lines);
        Screen = new FixedScreen(options.Width, options.Height);
        Cache = options.ArtCacheFolder == null ? null : new ArtCache(options.ArtCacheFolder, Log);
        var content = options.ContentFolder;
        var log = Log;
        var cache = Cache;
        Catalog = Task.Run(() => ArtCatalog.Load(Path.Combine(content, "art")));
        var glyphs = Glyphs;
        Font = Task.Run(() => WorldText.LoadFont(SystemFont.Find(), glyphs, log));
        var screen = Screen;
        var catalog = Catalog;
        var font = Font;
        var audioAfter = monoGame.Task;
        Game = Task.Run(async () => Boot(options, await catalog.ConfigureAwait(false), cache, log, screen, audioAfter));
        var game = Game;
        // Nothing waits for these: a glyph the first frame asks for before it is ready is rasterized there, as usual.
        _ = Task.Run(async () => PrepareGlyphs(await game.ConfigureAwait(false), await font.ConfigureAwait(false), glyphs));
    }

    public LogWriter Writer { get; }

    /// <summary>Every line logged, for tests to read.</summary>
    public LogSink Lines { get; }

    /// <summary>The log every thread writes to.</summary>
    public ILog Log { get; }

    public FixedScreen Screen { get; }
    public ArtCache? Cache { get; }
    public Task<ArtCatalog> Catalog { get; }
    public Task<FontSystem?> Font { get; }
    public Task<StartedGame> Game { get; }

    /// <summary>The font's glyphs for the first scene's labels, rasterized on a start-up worker.</summary>
    public PreparedGlyphs Glyphs { get; } = new();

    /// <summary>Starts everything on workers and returns at once.</summary>
    public static GameStart Begin(HostOptions options) => new(options);

    /// <summary>MonoGame's game has been made (and with it MonoGame's audio): the speakers may open the device.</summary>
    public void MonoGameMade() => monoGame.TrySetResult();

    private static StartedGame Boot(HostOptions options, ArtCatalog catalog, ArtCache? cache, ILog log, FixedScreen screen, Task audioAfter)
    {
        var content = options.ContentFolder;
        var sounds = Path.Combine(content, "sounds");
        var resources = new ArtResources(catalog, content);
        var audio = new SpeakerOutput(() => new SoundLibrary(sounds, options.SoundCacheFolder), log, audioAfter);
        var runtime = new GameRuntime(new RuntimeServices
        {
            Catalogue = options.Catalogue,
            HomeIndex = options.HomeIndex,
            ScenesFolder = Path.Combine(content, "scenes"),
            Clock = options.Clock,
            Settings = options.Settings ?? new FileSettingsStore(FileSettingsStore.DefaultFolder(), log),
            Audio = audio,
            Log = log,
            Screen = screen,
            Random = options.Seed is { } seed ? new SeededRandom(seed) : null,
            Resources = resources,
            SpriteSize = resources.SpriteSize,
            ParticlesFolder = Path.Combine(content, "particles"),
            ArtFolder = Path.Combine(content, "art"),
            GalleryFolder = options.GalleryFolder,
            BehaviourFactory = GameBehaviours.Create,
            Ads = static settings => new LocalAds(settings),
            Web = options.Web?.Invoke(log),
            RethrowFaults = options.RethrowFaults,
        });
        runtime.Boot(options.BootIndex);
        // The first scene's art is drawn at the scale the window opens at; a window that opens at another size gets it
        // again at its own scale, as after any resize.
        var art = new ArtPipeline(catalog, cache, ArtScale.ForViewport(options.Width, options.Height), pictures: DownloadedPictures(runtime));
        var (sprites, clips) = ScenePreload.Collect(runtime.World, runtime.Particles);
        foreach (var name in sprites)
        {
            art.Request(name);
        }
        audio.Prepare(clips);
        options.StartupMark?.Invoke("booted");
        return new StartedGame(runtime, audio, art, resources.SoundNames, SceneLabels.Collect(runtime.World), runtime.CameraRig.PixelsPerUnit);
    }

    /// <summary>Pictures downloaded during the run, drawn like art under their own names.</summary>
    public static Func<string, ArtSource?> DownloadedPictures(GameRuntime runtime) =>
        name => runtime.Pictures.TryGet(name, out var picture) ? new ArtSource(name, "") { Picture = picture.Bytes } : null;

    /// <summary>The first scene's labels' glyphs, at the size the first frame draws them.</summary>
    private static void PrepareGlyphs(StartedGame game, FontSystem? font, PreparedGlyphs glyphs)
    {
        if (font == null)
        {
            return;
        }
        glyphs.Prepare(game.Labels.Select(l => (l.Text, TextPixelSize.Of(l.Size, game.PixelsPerUnit))));
    }
}
