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

    public DesktopHost(HostOptions options)
    {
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

    /// <summary>Frames drawn so far.</summary>
    public long FramesDrawn { get; private set; }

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
        var content = options.ContentFolder;
        var catalog = ArtCatalog.Load(Path.Combine(content, "art"));
        WindowIcon.Apply(Window.Handle, catalog, Log);
        var resources = new ContentResources(content);
        audio = new SpeakerOutput(new SoundLibrary(Path.Combine(content, "sounds"), options.SoundCacheFolder), Log);
        runtime = new GameRuntime(new RuntimeServices
        {
            Catalogue = options.Catalogue,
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
            RethrowFaults = options.RethrowFaults,
        });
        FollowBackBuffer();
        var cache = options.ArtCacheFolder == null ? null : new ArtCache(options.ArtCacheFolder, Log);
        textures = new SpriteTextures(GraphicsDevice, catalog, cache, Log, ArtScale.ForViewport(BackBufferWidth, BackBufferHeight));
        text = new WorldText(GraphicsDevice, SystemFont.Find(), Log);
        renderer = new SceneRenderer(GraphicsDevice, textures, text, new ParticleDrawer(runtime.Particles, textures));
        runtime.Boot(options.BootIndex);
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
            Log.Info($"fault in frame of scene \"{game.Scenes.CurrentName}\": {e}");
        }
        if (!ReferenceEquals(game.CurrentScene, preloaded))
        {
            preloaded = game.CurrentScene;
            ScenePreload.Request(game.World, game.Particles, Textures);
        }
        Textures.FollowScale(game.CameraRig.PixelsPerUnit);
        Textures.Upload();
        IsMouseVisible = game.InputState.PointerVisible;
        options.AfterUpdate?.Invoke(this);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        Renderer.Draw(Runtime);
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
        FramesDrawn++;
        base.Draw(gameTime);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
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
