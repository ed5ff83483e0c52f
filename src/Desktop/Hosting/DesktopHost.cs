using System.Diagnostics;
using Vector2 = System.Numerics.Vector2;
using BusyFingers.Desktop.Art;
using BusyFingers.Desktop.Audio;
using BusyFingers.Desktop.Input;
using BusyFingers.Desktop.Rendering;
using BusyFingers.Game;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Audio;
using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Randomness;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Services;
using BusyFingers.Platform.Settings;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BusyFingers.Desktop.Hosting;

/// <summary>
/// The game in a MonoGame window: each update feeds the pointer and keys to the runtime and runs one of its frames on
/// the host's clock; each draw shows the current scene and takes the screenshots the game asked for. Sizes always come
/// from the back buffer (the window's client bounds are wrong during start-up).
/// </summary>
public sealed class DesktopHost : Microsoft.Xna.Framework.Game
{
    private readonly HostOptions options;
    private readonly GraphicsDeviceManager graphics;
    private readonly LogWriter logWriter;
    private readonly FixedScreen screen;
    private readonly PointerReader pointer = new();
    private readonly KeyReader keys = new();
    private SpriteTextures? textures;
    private SceneRenderer? renderer;
    private WorldText? text;
    private SpeakerOutput? audio;
    private GameRuntime? runtime;
    private Point windowedSize;
    private BusyFingers.Platform.Loading.LoadedScene? preloaded;
    private WindowIcon? icon;
    private Task<ArtCatalog>? catalog;
    private HashSet<string> soundNames = [];
    private Task<(HashSet<string> Sprites, HashSet<string> Sounds)>? ahead;
    private const string AheadHolder = "ahead";
    private FramePacer? pacer;
    private bool redrawAsked = true;
    private readonly QuitGuard quitGuard = new();

    public DesktopHost(HostOptions options)
    {
        // SDL has started by now; without a display it has fallen back to a surface nobody can see.
        if (Display.MissingAfterStart() is { } why)
        {
            throw new StartupException(Display.Needed(why));
        }
        this.options = options;
        logWriter = new LogWriter(options.LogFile);
        Log = new LogSink(logWriter);
        screen = new FixedScreen(options.Width, options.Height);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = options.VSync,
            HardwareModeSwitch = false,
            GraphicsProfile = GraphicsProfile.HiDef,
            // Sprites clipped to another sprite use the stencil.
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
        };
        IsFixedTimeStep = false;
        if (options.RunWhenInactive)
        {
            InactiveSleepTime = TimeSpan.Zero;
        }
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = options.Title;
        windowedSize = new Point(options.Width, options.Height);
    }

    public LogSink Log { get; }
    public GameRuntime Runtime => runtime ?? throw new InvalidOperationException("the host has not started yet");
    public SpriteTextures Textures => textures ?? throw new InvalidOperationException("the host has not started yet");
    public SpeakerOutput Audio => audio ?? throw new InvalidOperationException("the host has not started yet");
    public SceneRenderer Renderer => renderer ?? throw new InvalidOperationException("the host has not started yet");
    public bool HasFont => text?.HasFont ?? false;

    /// <summary>Frames drawn and presented so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Frames run so far, drawn or not: a frame that changes nothing on screen is not drawn.</summary>
    public long FramesRun { get; private set; }

    /// <summary>The rate frames are paced at (the display's refresh), or null when frames are not paced.</summary>
    public double? PacedHz => pacer == null ? null : Stopwatch.Frequency / (double)pacer.Period;

    /// <summary>Set by tests to press, drag and release without a mouse: a point in back-buffer pixels and the finger's state.</summary>
    public (Vector2 Point, bool Down)? InjectedPointer { get; set; }

    public int BackBufferWidth => GraphicsDevice.PresentationParameters.BackBufferWidth;
    public int BackBufferHeight => GraphicsDevice.PresentationParameters.BackBufferHeight;

    /// <summary>Resizes the window's back buffer, as dragging its border would.</summary>
    public void Resize(int width, int height)
    {
        graphics.PreferredBackBufferWidth = width;
        graphics.PreferredBackBufferHeight = height;
        graphics.ApplyChanges();
    }

    /// <summary>Full screen at the desktop's resolution and back to the window's last size.</summary>
    public void ToggleFullscreen()
    {
        if (graphics.IsFullScreen)
        {
            graphics.IsFullScreen = false;
            graphics.PreferredBackBufferWidth = windowedSize.X;
            graphics.PreferredBackBufferHeight = windowedSize.Y;
        }
        else
        {
            windowedSize = new Point(BackBufferWidth, BackBufferHeight);
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
            graphics.IsFullScreen = true;
        }
        graphics.ApplyChanges();
    }

    public bool IsFullscreen => graphics.IsFullScreen;

    protected override void LoadContent()
    {
        // What the first frame does not need is read on workers: the art catalog, the icon, the sounds and the device.
        var content = options.ContentFolder;
        catalog = Task.Run(() => ArtCatalog.Load(Path.Combine(content, "art")));
        var cache = options.ArtCacheFolder == null ? null : new ArtCache(options.ArtCacheFolder, Log);
        if (cache != null)
        {
            _ = Task.Run(cache.Trim);
        }
        icon = WindowIcon.Start(catalog, cache, Log);
        var resources = new ContentResources(content);
        soundNames = [.. resources.SoundNames];
        audio = new SpeakerOutput(() => new SoundLibrary(Path.Combine(content, "sounds"), options.SoundCacheFolder), Log);
        runtime = new GameRuntime(new RuntimeServices
        {
            Catalogue = options.Catalogue,
            HomeIndex = options.HomeIndex,
            ScenesFolder = Path.Combine(content, "scenes"),
            Clock = options.Clock,
            Settings = options.Settings ?? new FileSettingsStore(FileSettingsStore.DefaultFolder(), Log),
            Audio = audio,
            Log = Log,
            Screen = screen,
            Random = options.Seed is { } seed ? new SeededRandom(seed) : null,
            Resources = resources,
            SpriteSize = resources.SpriteSize,
            ParticlesFolder = Path.Combine(content, "particles"),
            ArtFolder = Path.Combine(content, "art"),
            GalleryFolder = options.GalleryFolder,
            BehaviourFactory = GameBehaviours.Create,
            Ads = static settings => new LocalAds(settings),
            Web = options.Web?.Invoke(Log),
            RethrowFaults = options.RethrowFaults,
        });
        FollowBackBuffer();
        textures = new SpriteTextures(GraphicsDevice, catalog, cache, Log, ArtScale.ForViewport(BackBufferWidth, BackBufferHeight))
        {
            Pictures = name => runtime.Pictures.TryGet(name, out var picture) ? new ArtSource(name, "") { Picture = picture.Bytes } : null,
        };
        text = new WorldText(GraphicsDevice, SystemFont.Find(), Log);
        renderer = new SceneRenderer(GraphicsDevice, textures, text, new ParticleDrawer(runtime.Particles, textures));
        runtime.Boot(options.BootIndex);
        if (options.PaceFrames)
        {
            pacer = new FramePacer(DisplayRefresh.Of(Window.Handle));
        }
        Window.ClientSizeChanged += (_, _) => redrawAsked = true;
    }

    /// <summary>Draws the whole current frame into the back buffer now, whether or not anything changed (for reading it back).</summary>
    public void Redraw()
    {
        Renderer.Record(Runtime);
        Renderer.Present(whole: true);
    }

    protected override void Update(GameTime gameTime)
    {
        var game = Runtime;
        FollowBackBuffer();
        var (point, down) = InjectedPointer ?? pointer.Read(IsActive);
        game.InputState.SetPointer(point, down);
        keys.Read(game.InputState, IsActive);
        if (keys.FullscreenAsked)
        {
            ToggleFullscreen();
        }
        try
        {
            game.Tick();
        }
        catch (Exception e) when (!options.RethrowFaults)
        {
            game.Faults.Report($"fault in frame of scene \"{game.Scenes.CurrentName}\"", e);
        }
        if (!ReferenceEquals(game.CurrentScene, preloaded))
        {
            preloaded = game.CurrentScene;
            PrepareScenes(game);
        }
        if (ahead is { IsCompleted: true } done)
        {
            ahead = null;
            Textures.Hold(AheadHolder, done.Result.Sprites);
            Audio.Prepare(done.Result.Sounds);
        }
        Textures.Poll();
        Textures.FollowScale(game.CameraRig.PixelsPerUnit);
        Textures.Upload();
        IsMouseVisible = game.InputState.PointerVisible;
        icon?.TryApply(Window.Handle);
        options.AfterUpdate?.Invoke(this);
        base.Update(gameTime);
        FramesRun++;
        // A frame that changes nothing on screen is neither drawn nor presented: the last picture stays up.
        var changed = Renderer.Record(game);
        if (!changed && !redrawAsked && screen.PendingCaptures.Count == 0)
        {
            SuppressDraw();
            pacer?.WaitForNextFrame();
        }
    }

    /// <summary>
    /// A scene has loaded: its textures are kept and the last scene's others released, its sounds synthesized, and on a
    /// worker the art and sounds of the scenes likely to come next are found, to be prepared while this one plays.
    /// </summary>
    private void PrepareScenes(GameRuntime game)
    {
        var (sprites, sounds) = ScenePreload.Collect(game.World, game.Particles);
        Textures.Hold(SpriteTextures.SceneHolder, sprites);
        Audio.Prepare(sounds);
        var scenes = ScenesAhead.Of(options.Catalogue, game.Scenes.CurrentIndex)
            .Select(e => Path.Combine(options.ContentFolder, "scenes", e.File)).ToList();
        var art = catalog!;
        var particles = game.Particles.Presets;
        var knownSounds = soundNames;
        ahead = Task.Run(() =>
        {
            var names = art.Result;
            string? Sprite(string s) => names.Contains(s) ? s : particles.Find(s)?.Sprite;
            var all = (Sprites: new HashSet<string>(StringComparer.Ordinal), Sounds: new HashSet<string>(StringComparer.Ordinal));
            foreach (var file in scenes.Distinct())
            {
                var (s, a) = SceneFileNames.Read(file, Sprite, knownSounds.Contains);
                all.Sprites.UnionWith(s);
                all.Sounds.UnionWith(a);
            }
            return all;
        });
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        // Coming back to the front, the window may have lost what it showed.
        redrawAsked = true;
        base.OnActivated(sender, args);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        pacer?.WaitForNextFrame();
    }

    protected override void Draw(GameTime gameTime)
    {
        Renderer.Present(whole: redrawAsked || !options.RedrawChangedAreaOnly);
        redrawAsked = false;
        foreach (var path in screen.PendingCaptures)
        {
            try
            {
                ScreenCapture.Save(GraphicsDevice, path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                Log.Info($"screen: cannot save {path} ({e.Message})");
            }
        }
        screen.ClearCaptures();
        if (++FramesDrawn == 1)
        {
            Log.Info(StartupTime.FirstFrameLine());
        }
        base.Draw(gameTime);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (runtime != null && quitGuard.Refuses(runtime, Exit))
        {
            args.Cancel = true; // kiosk mode: only a grown-up past the parents' check quits
            return;
        }
        runtime?.SettingsStore.Flush();
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            runtime?.SettingsStore.Flush();
            renderer?.Dispose();
            text?.Dispose();
            textures?.Dispose();
            audio?.Dispose();
            logWriter.Dispose();
        }
        base.Dispose(disposing);
    }

    private void FollowBackBuffer()
    {
        screen.Width = BackBufferWidth;
        screen.Height = BackBufferHeight;
    }
}
