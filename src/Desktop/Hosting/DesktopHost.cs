using System.Diagnostics;
using Vector2 = System.Numerics.Vector2;
using BusyFingers.Desktop.Art;
using BusyFingers.Desktop.Audio;
using BusyFingers.Desktop.Input;
using BusyFingers.Desktop.Rendering;
using BusyFingers.Engine;
using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Services;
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
    private readonly GameStart start;
    private readonly GraphicsDeviceManager graphics;
    private readonly LogWriter logWriter;
    private readonly ILog log;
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
    private IReadOnlyCollection<string> soundNames = [];
    private Task<(HashSet<string> Sprites, HashSet<string> Sounds)>? ahead;
    private const string AheadHolder = "ahead";
    private FramePacer? pacer;
    private readonly QuitGuard quitGuard = new();
    // Frames to present even if nothing in them changed (the window came back, changed size or was just shown).
    private int presentsAsked = 1;
    // On a first start, the first scene's sprites still being rasterized: until they are in (or the hold runs out)
    // frames show only its background colour, so the scene appears whole rather than piece by piece.
    private HashSet<string>? heldFor;
    private readonly Stopwatch held = new();

    /// <summary>The longest a first start shows only the first scene's background colour while its art is made.</summary>
    public static readonly TimeSpan FirstSceneHold = TimeSpan.FromSeconds(3);

    public DesktopHost(HostOptions options)
        : this(options, GameStart.Begin(options))
    {
    }

    /// <summary>The start is begun before MonoGame's own constructor runs, so its workers run beside all of MonoGame's set-up.</summary>
    private DesktopHost(HostOptions options, GameStart start)
    {
        // SDL has started by now; without a display it has fallen back to a surface nobody can see.
        if (Display.MissingAfterStart() is { } why)
        {
            throw new StartupException(Display.Needed(why));
        }
        this.options = options;
        this.start = start;
        Mark("host");
        logWriter = start.Writer;
        Log = start.Lines;
        log = start.Log;
        screen = start.Screen;
        start.MonoGameMade();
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
        if (graphics.IsFullScreen)
        {
            // The back buffer now has the display's size: the window must too, or the picture is cut.
            X11Window.Cover(Window.Handle);
        }
        // The GL drawable takes a new window size only from the frame after the one it is resized in: two presents.
        presentsAsked = 2;
    }

    public bool IsFullscreen => graphics.IsFullScreen;

    private void Mark(string step) => options.StartupMark?.Invoke(step);

    protected override void Initialize()
    {
        Mark("initialize");
        base.Initialize();
    }

    /// <summary>
    /// Takes what the start-up workers made (waiting for the rest, which touches no device), uploads the first scene's
    /// art as the art cache serves it (within <see cref="HostOptions.FirstArtWait"/>), and presents the first frame.
    /// </summary>
    protected override void LoadContent()
    {
        catalog = start.Catalog;
        icon = WindowIcon.Start(catalog, start.Cache, log);
        if (start.Cache is { } cache)
        {
            _ = Task.Run(cache.Trim);
        }
        var started = start.Game.GetAwaiter().GetResult();
        Mark("started");
        // The worker read the screen's size while it loaded the scene: only now may it follow the back buffer.
        FollowBackBuffer();
        runtime = started.Runtime;
        audio = started.Audio;
        soundNames = started.SoundNames;
        textures = new SpriteTextures(GraphicsDevice, started.Art, catalog.Result, start.Cache, log)
        {
            Pictures = GameStart.DownloadedPictures(runtime),
        };
        text = new WorldText(GraphicsDevice, start.Font.GetAwaiter().GetResult());
        renderer = new SceneRenderer(GraphicsDevice, textures, text, new ParticleDrawer(runtime.Particles, textures));
        preloaded = runtime.CurrentScene;
        var firstSprites = PrepareScenes(runtime);
        textures.FollowScale(runtime.CameraRig.PixelsPerUnit);
        textures.UploadPending(firstSprites, options.FirstArtWait, options.FirstArtWaitsForRasterizing);
        if (textures.IsAnyOnItsWay(firstSprites))
        {
            heldFor = firstSprites;
            held.Start();
        }
        Mark("art");
        PresentFirstFrame();
        if (options.PaceFrames)
        {
            pacer = new FramePacer(DisplayRefresh.Of(Window.Handle));
        }
        Window.ClientSizeChanged += (_, _) => presentsAsked = Math.Max(presentsAsked, 2);
    }

    /// <summary>
    /// The first frame, drawn and shown as soon as the first scene and its art are in: the scene as it loaded, before
    /// its first tick, so neither the frame MonoGame runs before it shows the window nor a black window come first.
    /// </summary>
    private void PresentFirstFrame()
    {
        // The GL drawable still has the size SDL first made the window at (800x480), and takes the real size only at a
        // swap: one swap while the window is hidden, or the first frame shown would be cut and mostly black.
        GraphicsDevice.Clear(StageView.BarColour);
        GraphicsDevice.Present();
        Renderer.Record(Runtime, backgroundOnly: heldFor != null);
        Renderer.Present();
        if (SdlLibrary.TryGet("SDL_ShowWindow", out var show))
        {
            // MonoGame shows it only after one more update; shown now, it opens on its first picture.
            ShowWindow(show, Window.Handle);
        }
        GraphicsDevice.Present();
        FramesDrawn++;
        FirstFramePresented();
    }

    private static unsafe void ShowWindow(IntPtr function, IntPtr window) => ((delegate* unmanaged<IntPtr, void>)function)(window);

    private void FirstFramePresented()
    {
        Mark("first-present");
        Log.Info(StartupTime.FirstFrameLine());
        // Writing the record takes a few tens of milliseconds: not on the game thread.
        _ = Task.Run(StartupProfile.Stop);
        // Not needed for the first frame: the advert cards' art comes in now, long before a card may show.
        Renderer.PreloadOverlay();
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
        Textures.FollowScale(game.CameraRig.PixelsPerUnit, ArtScale.ForViewport(BackBufferWidth, BackBufferHeight));
        Textures.Upload();
        IsMouseVisible = game.InputState.PointerVisible;
        if (FramesDrawn > 0)
        {
            // Not before the first frame is up: handing SDL the icon takes a few milliseconds nobody sees.
            icon?.TryApply(Window.Handle);
        }
        options.AfterUpdate?.Invoke(this);
        base.Update(gameTime);
        FramesRun++;
        if (heldFor != null && (!Textures.IsAnyOnItsWay(heldFor) || held.Elapsed > FirstSceneHold))
        {
            heldFor = null;
        }
        // A frame that changes nothing on screen is neither drawn nor presented: the last picture stays up.
        var changed = Renderer.Record(game, backgroundOnly: heldFor != null);
        if (screen.PendingCaptures.Count > 0)
        {
            // Screenshots are of this frame, taken now: a draw that never comes (the window closing) loses none.
            Renderer.Present();
            TakeCaptures();
            presentsAsked = Math.Max(presentsAsked, 1);
        }
        if (!changed && presentsAsked == 0)
        {
            SuppressDraw();
            pacer?.WaitForNextFrame();
        }
    }

    /// <summary>
    /// A scene has loaded: its textures are kept and the last scene's others released, its sounds synthesized, and on a
    /// worker the art and sounds of the scenes likely to come next are found, to be prepared while this one plays.
    /// </summary>
    /// <returns>The sprites the scene may show.</returns>
    private HashSet<string> PrepareScenes(GameRuntime game)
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
        return sprites;
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        // Coming back to the front, the window may have lost what it showed: the kept picture is copied to it again.
        presentsAsked = Math.Max(presentsAsked, 1);
        base.OnActivated(sender, args);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        pacer?.WaitForNextFrame();
    }

    protected override void Draw(GameTime gameTime)
    {
        Renderer.Present(whole: !options.RedrawChangedAreaOnly);
        presentsAsked = Math.Max(0, presentsAsked - 1);
        FramesDrawn++;
        base.Draw(gameTime);
    }

    /// <summary>Saves the screenshots the game asked for, of the frame just drawn into the back buffer.</summary>
    private void TakeCaptures()
    {
        foreach (var path in screen.PendingCaptures)
        {
            try
            {
                ScreenCapture.Save(GraphicsDevice, path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                log.Info($"screen: cannot save {path} ({e.Message})");
            }
        }
        screen.ClearCaptures();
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
            if (runtime == null && start.Game.IsCompletedSuccessfully)
            {
                // Made at start-up but never taken over: the window never loaded.
                start.Game.Result.Art.Dispose();
                start.Game.Result.Audio.Dispose();
            }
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
