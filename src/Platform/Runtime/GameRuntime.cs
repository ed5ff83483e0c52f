using BusyFingers.Platform.Overlays;
using System.Runtime.ExceptionServices;
using BusyFingers.Engine;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Audio;
using BusyFingers.Platform.Gate;
using BusyFingers.Platform.Cameras;
using BusyFingers.Platform.Input;
using BusyFingers.Platform.Loading;
using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Painting;
using BusyFingers.Platform.Particles;
using BusyFingers.Platform.Physics;
using BusyFingers.Platform.Pictures;
using BusyFingers.Platform.Randomness;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Services;
using BusyFingers.Platform.Settings;
using BusyFingers.Platform.Timing;
using BusyFingers.Platform.Tweens;
using BusyFingers.Platform.Ui;
using BusyFingers.Platform.Web;

namespace BusyFingers.Platform.Runtime;

/// <summary>
/// The running game: the frame loop over one scene at a time. Each frame: pointer, fixed physics steps
/// from an accumulator, script and behaviour updates, step sequences and repeating calls, tweens, particles,
/// then destroyed objects are unlinked, a requested scene is loaded, and changed settings are written.
/// </summary>
public sealed class GameRuntime : IGame
{
    public const float PhysicsStep = 1f / 50f;
    private const int MaxPhysicsStepsPerFrame = 5;

    private readonly RuntimeServices services;
    private readonly Timeline timeline = new();
    private readonly Sequencer sequencer;
    private readonly RepeatingCalls repeating;
    private readonly RoutinesProxy routines = new();
    private readonly RoutineTable routineTable = new();
    private readonly ButtonRoutines buttonRoutines;
    private readonly SceneNavigator navigator;
    private readonly PointerRouter router;
    private readonly SceneBuilder builder;
    private readonly Action<Exception> onFault;
    private ISceneScript? script;
    private ISceneRecorder? recorder;
    private SceneEntry? currentEntry;
    private double lastClock;
    private double gameTime;
    private double realTime;

    // Counts scene loads, so the runtime knows whether an advert card went up in the scene now showing.
    private int sceneLoads;
    private int cardUpInScene = -1;
    private double accumulator;

    public GameRuntime(RuntimeServices services)
    {
        this.services = services;
        onFault = Fault;
        LogSink = services.Log as LogSink;
        Log = services.Log ?? new LogSink();
        Faults = new FaultLog(Log);
        SettingsStore = services.Settings ?? new MemorySettings();
        AudioOutput = services.Audio ?? new RecordingAudioOutput();
        World = new SceneWorld(AudioOutput);
        sequencer = new Sequencer(timeline, onFault);
        repeating = new RepeatingCalls(timeline, onFault);
        TweenService = new TweenService(() => timeline.Now);
        Screen = services.Screen ?? new FixedScreen();
        CameraRig = new Camera2D(Screen);
        InputState = new InputState(CameraRig);
        PhysicsWorld = new Physics2D(World, onFault);
        navigator = new SceneNavigator(World, services.Catalogue, Log);
        buttonRoutines = new ButtonRoutines(routineTable, routines, sequencer.Start);
        var stage = new Camera2D(Screen);
        UiLayer = new UiLayer(World, buttonRoutines, stage, CameraRig);
        router = new PointerRouter(InputState, World, UiLayer.Routines, () => Overlay, stage, UiLayer.Pointer);
        builder = new SceneBuilder(new SceneFileLoader(services.SpriteSize, services.BehaviourFactory), routineTable, services.ScenesFolder);
        Time = new GameTime(timeline, sequencer, repeating, PhysicsStep);
        Random = services.Random ?? new SeededRandom(SeededRandom.FreshSeed());
        Particles = ParticleSystem.ForRuntime(services.ParticlesFolder, Random, Log);
        Resources = new RuntimeResources(services.Resources ?? new NoResources(), Pictures);
        ParentGate = new ParentGate(Random, clip => AudioOutput.Play(clip, false, 1f, "Parents_Check"), Log);
        Web = new GatedWeb(services.Web ?? new WebAccess(Log), ParentGate, Log);
        Ads = services.Ads?.Invoke(SettingsStore) ?? new RecordingAds(SettingsStore);
        Vibration = new LoggedVibration(Log);
        Sound = new SoundMix(AudioOutput);
        PaintingKit = new PaintingService(CameraRig, Screen, Log, services.ArtFolder, services.GalleryFolder);
        Overlay = Ads is IOverlay adverts ? new OverlayStack(adverts, ParentGate) : ParentGate;
        World.Game = this;
        World.Routines = buttonRoutines;
        World.OnFault = onFault;
        lastClock = services.Clock.Seconds;
    }

    public SceneWorld World { get; }

    /// <summary>Pictures downloaded during the run, served as sprites.</summary>
    public PictureStore Pictures { get; } = new();
    public TweenService TweenService { get; }
    public ParticleSystem Particles { get; }
    public InputState InputState { get; }
    public Camera2D CameraRig { get; }
    public UiLayer UiLayer { get; }
    public Physics2D PhysicsWorld { get; }
    public IAudioOutput AudioOutput { get; }
    public ISettingsStore SettingsStore { get; }
    public LogSink? LogSink { get; }
    /// <summary>Where faults of game code are logged, a repeating one counted rather than logged every frame.</summary>
    public FaultLog Faults { get; }
    public Timeline Timeline => timeline;

    /// <summary>Seconds of real time the game has run (the sum of frame lengths, unscaled).</summary>
    public double RealTime => realTime;
    public SceneObject? HeldObject => router.Held;
    public ISceneScript? Script => script;

    /// <summary>The layers over the scene: the advert cards and banner, when the ads service draws them, and the parents' check on top.</summary>
    public IOverlay Overlay { get; }

    /// <summary>The parents' check in front of every way out and every grown-up setting.</summary>
    public ParentGate ParentGate { get; }
    public LoadedScene? CurrentScene { get; private set; }

    /// <summary>Told what the scene graph and the tweens do, from the moment it is set; null (the default) costs nothing.</summary>
    public ISceneRecorder? Recorder
    {
        get => recorder;
        set
        {
            recorder = value;
            World.Observer = value;
            TweenService.Observer = value;
        }
    }

    public IScenes Scenes => navigator;
    public ITime Time { get; }
    public ITweens Tweens => TweenService;
    public IInput Input => InputState;
    public ICamera Camera => CameraRig;
    public IPhysics2D Physics => PhysicsWorld;
    public IRoutines Routines => routines;
    public ISettings Settings => SettingsStore;
    public IAds Ads { get; }
    public IWeb Web { get; }
    public IResources Resources { get; }
    public IRandom Random { get; }
    public ILog Log { get; }
    public IScreen Screen { get; }
    public IVibration Vibration { get; }
    public IPainting Painting => PaintingKit;

    /// <summary>The painting kit: its canvases and shown textures are what the window draws besides sprites.</summary>
    public PaintingService PaintingKit { get; }
    public IUi Ui => UiLayer;
    public IParentGate Gate => ParentGate;
    public ISoundMix Sound { get; }

    /// <summary>What the game holds right now, counted (objects, bodies, sequences, tweens, sounds, layers, sprites).</summary>
    public RuntimeCounts Counts()
    {
        var sprites = new HashSet<string>(StringComparer.Ordinal);
        var objects = 0;
        foreach (var root in World.Roots)
        {
            objects += CountObjects(root, sprites);
        }
        return new RuntimeCounts(
            objects, World.Bodies.Count, PhysicsWorld.BodyCount, sequencer.Count, repeating.Count, TweenService.LiveCount,
            Particles.ParticleCount, (AudioOutput as RecordingAudioOutput)?.LoopsPlaying ?? 0, PaintingKit.LayersHeld, Pictures.Count,
            sprites.Count);
    }

    private static int CountObjects(SceneObject obj, HashSet<string> sprites)
    {
        if (obj.SpriteRenderer?.Sprite is { } sprite)
        {
            sprites.Add(sprite);
        }
        var count = 1;
        foreach (var child in obj.Children)
        {
            count += CountObjects(child, sprites);
        }
        return count;
    }

    /// <summary>Loads the first scene at once, before the first frame. There is nothing to fall back on yet, so a
    /// scene that cannot be built throws (a <see cref="SceneFileException"/> for a fault in its file).</summary>
    public void Boot(int buildIndex)
    {
        var entry = services.Catalogue[buildIndex] ?? throw new SceneBuildException($"no scene at build index {buildIndex} to start with");
        Enter(builder.Prepare(entry, World));
    }

    /// <summary>
    /// Builds <paramref name="text"/> as the file of <paramref name="entry"/> to one side, tweens included, and drops
    /// it: it throws what loading it would, and the running scene is not touched. For checking scene files.
    /// </summary>
    public void BuildAside(SceneEntry entry, string text)
    {
        var prepared = builder.Prepare(entry, World, text);
        var scratch = new TweenService(static () => 0.0);
        foreach (var tween in prepared.Loaded.Tweens)
        {
            AuthoredTweens.Create(scratch, tween);
        }
    }

    /// <summary>One frame, its length read from the clock (cut to the longest frame allowed).</summary>
    public void Tick()
    {
        var now = services.Clock.Seconds;
        var dt = Math.Clamp(now - lastClock, 0.0, services.MaxFrameSeconds);
        lastClock = now;
        RunFrame(dt);
    }

    private void RunFrame(double realDt)
    {
        // Game time runs at the time scale; the speakers and the advert layer keep to the real clock. Times add up
        // in double, as the clock gives them, so a wait ends on the frame it should however long the game runs.
        realTime += realDt;
        var covered = CoveredByEarlierCard();
        var scaled = covered ? 0.0 : realDt * timeline.Scale;
        gameTime += scaled;
        var dt = (float)scaled;
        timeline.BeginFrame(gameTime, dt);
        AudioOutput.Update(realTime);
        InputState.BeginFrame();
        Overlay?.Update(realTime);
        try
        {
            UiLayer.Update(covered ? 0f : (float)realDt); // the finger's lists move in real time, like the finger
            router.Update();
        }
        catch (Exception e)
        {
            onFault(e);
        }
        StepPhysics(dt);
        try
        {
            script?.Update(dt);
        }
        catch (Exception e)
        {
            onFault(e);
        }
        var pass = new BehaviourPass(false, dt, onFault);
        World.VisitActive(ref pass);
        sequencer.Update();
        repeating.Update();
        TweenService.Update(gameTime);
        Particles.Update(World, dt);
        World.EndOfFrame();
        if (navigator.Requested is { } entry)
        {
            navigator.Requested = null;
            LoadRequested(entry);
        }
        SettingsStore.Flush();
    }

    /// <summary>
    /// Whether an advert card that went up in an earlier scene still covers this one. The scene that asked for the
    /// card goes on under it (a loading screen routes on), but the scene it led to holds still until the card
    /// closes, so nothing of it plays unseen.
    /// </summary>
    private bool CoveredByEarlierCard()
    {
        if (Overlay is not { TakesPointer: true })
        {
            cardUpInScene = -1;
            return false;
        }
        if (cardUpInScene < 0)
        {
            cardUpInScene = sceneLoads;
        }
        return cardUpInScene != sceneLoads;
    }

    private void StepPhysics(float dt)
    {
        accumulator += dt;
        var steps = 0;
        while (accumulator >= PhysicsStep - 1e-9)
        {
            accumulator -= PhysicsStep;
            if (++steps > MaxPhysicsStepsPerFrame)
            {
                accumulator = 0; // a long stall is not replayed step by step
                break;
            }
            PhysicsWorld.Step(PhysicsStep);
            try
            {
                script?.FixedUpdate(PhysicsStep);
            }
            catch (Exception e)
            {
                onFault(e);
            }
            var pass = new BehaviourPass(true, PhysicsStep, onFault);
            World.VisitActive(ref pass);
        }
    }

    /// <summary>
    /// Builds the requested scene completely before the current one goes. When it cannot be built the player stays
    /// where they were, with one log line; on a scene one only passes through (the loading screen) the home screen
    /// is opened instead, so a child is never left on a screen with nothing to press.
    /// </summary>
    private void LoadRequested(SceneEntry entry)
    {
        if (TryPrepare(entry) is { } prepared)
        {
            EnterGuarded(prepared);
            return;
        }
        if (HomeInstead(entry) is { } home && TryPrepare(home) is { } homeScene)
        {
            EnterGuarded(homeScene);
        }
    }

    /// <summary>The home screen, when a scene that cannot be opened was asked for from a scene one only passes through.</summary>
    private SceneEntry? HomeInstead(SceneEntry failed) =>
        currentEntry is { PassThrough: true } && services.HomeIndex is { } home && home != failed.Index ? services.Catalogue[home] : null;

    private PreparedScene? TryPrepare(SceneEntry entry)
    {
        try
        {
            return builder.Prepare(entry, World);
        }
        catch (Exception e)
        {
            var problem = e is SceneFileException ? e.Message : $"{e.GetType().Name}: {e.Message}";
            var next = HomeInstead(entry) != null ? "opening the home screen instead" : $"staying on \"{navigator.CurrentName}\"";
            Log.Info($"scene \"{entry.Name}\" cannot be opened, {next}: {problem.ReplaceLineEndings(" ")}");
            return null;
        }
    }

    private void EnterGuarded(PreparedScene prepared)
    {
        try
        {
            Enter(prepared);
        }
        catch (Exception e)
        {
            onFault(e);
        }
    }

    /// <summary>Replaces the current scene with one built completely: from here on only game code can fail.</summary>
    private void Enter(PreparedScene prepared)
    {
        sceneLoads++;
        Faults.Flush();
        sequencer.Clear();
        repeating.Clear();
        router.Reset();
        World.UnloadScene();
        PaintingKit.UnloadScene();
        PhysicsWorld.Reset();
        World.Adopt(prepared.Staging);
        var (entry, loaded) = (prepared.Entry, prepared.Loaded);
        script = prepared.Script;
        routines.Current = new ScriptRoutines(script, routineTable, sequencer.Start);
        currentEntry = entry;
        navigator.CurrentIndex = entry.Index;
        navigator.CurrentName = entry.Name;
        CurrentScene = loaded;
        // Before behaviours, which may fit the camera.
        CameraRig.Reset(loaded.CameraSize);
        CameraRig.Rig = loaded.Camera;
        foreach (var pending in loaded.Behaviours)
        {
            pending.Owner.AddBehaviour(pending.Behaviour);
        }
        foreach (var tween in loaded.Tweens)
        {
            AuthoredTweens.Create(TweenService, tween);
        }
        foreach (var obj in loaded.Objects)
        {
            StartOnLoad(obj);
        }
        try
        {
            script?.Start(this);
        }
        catch (Exception e)
        {
            onFault(e);
        }
    }

    private static void StartOnLoad(SceneObject obj)
    {
        if (obj.ActiveInHierarchy)
        {
            if (obj.AudioSource is { PlayOnStart: true } audio)
            {
                audio.Play();
            }
            if (obj.Emitter is { PlayOnStart: true } emitter)
            {
                emitter.Play();
            }
        }
        foreach (var child in obj.Children)
        {
            StartOnLoad(child);
        }
    }

    private void Fault(Exception e)
    {
        Faults.Report($"fault in scene \"{navigator.CurrentName}\"", e);
        if (services.RethrowFaults)
        {
            ExceptionDispatchInfo.Capture(e).Throw();
        }
    }
}
