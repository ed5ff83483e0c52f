using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Audio;
using BusyFingers.Platform.Gate;
using BusyFingers.Platform.Web;
using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Randomness;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Settings;
using BusyFingers.Platform.Timing;

namespace BusyFingers.Platform.Hosting;

/// <summary>
/// Runs the game without a window on a hand-driven clock, for tests, robot players and benchmarks.
/// A test acts as the player: it advances time, presses, drags and releases at world points or on
/// named objects, and reads what the scene shows and plays. Every pointer action runs one frame.
/// </summary>
public sealed class HeadlessHost
{
    private readonly ManualClock clock = new();
    private readonly RecordingAudioOutput audio;
    private readonly IWeb web;
    private Vector2 pointerScreen;
    private bool pointerDown;

    public HeadlessHost(SceneCatalogue catalogue, string scenesFolder, HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        audio = new RecordingAudioOutput(options.ClipLength);
        Log = new LogSink();
        Runtime = new GameRuntime(new RuntimeServices
        {
            Catalogue = catalogue,
            ScenesFolder = scenesFolder,
            Clock = clock,
            HomeIndex = options.HomeIndex,
            Settings = options.Settings ?? new MemorySettings(),
            Audio = audio,
            Log = Log,
            Random = new SeededRandom(options.Seed),
            Resources = options.Resources,
            SpriteSize = options.SpriteSize,
            BehaviourFactory = options.BehaviourFactory,
            Ads = options.Ads,
            ArtFolder = options.ArtFolder,
            ParticlesFolder = options.ParticlesFolder,
            GalleryFolder = options.GalleryFolder,
            Web = web = options.Web ?? new WebAccess(Log, opener: static _ => true),
            RethrowFaults = true,
        });
    }

    public GameRuntime Runtime { get; }
    public LogSink Log { get; }

    /// <summary>Length of one frame when time is advanced by seconds.</summary>
    public double FrameSeconds { get; set; } = 1.0 / 60.0;

    public double Now => Runtime.Timeline.FrameTime;
    public int CurrentIndex => Runtime.Scenes.CurrentIndex;
    public string CurrentName => Runtime.Scenes.CurrentName;
    public IReadOnlyList<PlayedSound> SoundsStarted => audio.Started;
    /// <summary>The requests made of the recording ads service (empty with another ads service).</summary>
    public IReadOnlyList<AdRequest> AdsRequested => (Runtime.Ads as RecordingAds)?.Requests ?? [];
    public IReadOnlyList<string> LogLines => Log.Lines;

    /// <summary>The pages the game opened (past the parents' check), with the default web access.</summary>
    public IReadOnlyList<string> PagesOpened => (web as WebAccess)?.Opened ?? [];

    public void Boot(int buildIndex) => Runtime.Boot(buildIndex);

    /// <summary>One frame of <paramref name="seconds"/> on the real clock.</summary>
    public void Frame(double seconds)
    {
        clock.Advance(seconds);
        Runtime.Tick();
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame(FrameSeconds);
        }
    }

    /// <summary>
    /// Advances game time by whole frames, the last one shortened so that time lands exactly on the target. Frames
    /// are real time, so under a time scale other than 1 each is as long as it takes to cover its share of game time;
    /// with time stopped (scale 0) nothing can be reached, which is a fault of the test: run frames instead.
    /// </summary>
    public void Advance(double seconds)
    {
        var target = Now + seconds;
        while (target - Now > 1e-9)
        {
            var scale = Runtime.Time.TimeScale;
            if (scale <= 0f)
            {
                throw new InvalidOperationException("game time is stopped (time scale 0): advance by frames");
            }
            Frame(Math.Min(FrameSeconds, (target - Now) / scale));
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (false when it still does not after <paramref name="maxSeconds"/>).</summary>
    public bool AdvanceUntil(Func<bool> condition, double maxSeconds = 30.0)
    {
        // Counted on the real clock, so a condition that never comes while time is stopped still ends the wait.
        var end = Runtime.RealTime + maxSeconds;
        while (!condition())
        {
            if (Runtime.RealTime >= end)
            {
                return false;
            }
            Frame(FrameSeconds);
        }
        return true;
    }

    /// <summary>Runs frames until the game time reaches <paramref name="time"/>.</summary>
    public void AdvanceTo(double time) => Advance(Math.Max(0.0, time - Now));

    public SceneObject Find(string nameOrPath) =>
        Runtime.World.Find(nameOrPath) ?? throw new InvalidOperationException($"scene \"{CurrentName}\" has no object \"{nameOrPath}\"");

    public SceneObject? TryFind(string nameOrPath) => Runtime.World.Find(nameOrPath);

    public void Press(Vector2 worldPoint)
    {
        MovePointer(worldPoint);
        pointerDown = true;
        Send();
    }

    /// <summary>Presses the centre of the object's touch area (its position when it has none), on the stage for UI objects.</summary>
    public void PressOn(string nameOrPath)
    {
        var obj = Find(nameOrPath);
        if (obj.InCanvas)
        {
            PressStage(TouchPoint(obj));
        }
        else
        {
            Press(TouchPoint(obj));
        }
    }

    /// <summary>Presses a point of the stage (where canvases are laid out), whatever the scene camera shows.</summary>
    public void PressStage(Vector2 stagePoint)
    {
        pointerScreen = Runtime.UiLayer.StageToScreen(stagePoint);
        pointerDown = true;
        Send();
    }

    /// <summary>Answers the parents' check as a grown-up would: taps the digits of the number it shows on its pad.</summary>
    public void PassParentGate()
    {
        var gate = Runtime.ParentGate;
        var task = gate.Task ?? throw new InvalidOperationException("the parents' check is not showing");
        for (var place = 0; place < GateTask.Digits; place++)
        {
            var key = 0;
            while (task.Pad[key] != task.DigitAt(place))
            {
                key++;
            }
            PressStage(ParentGate.Keys[key]);
            Release();
        }
    }

    /// <summary>Moves the held finger to a point of the stage in <paramref name="frames"/> even steps, one frame each.</summary>
    public void DragStageTo(Vector2 stagePoint, int frames = 1)
    {
        var start = Runtime.UiLayer.ScreenToStage(pointerScreen);
        for (var i = 1; i <= frames; i++)
        {
            pointerScreen = Runtime.UiLayer.StageToScreen(Vector2.Lerp(start, stagePoint, i / (float)frames));
            Send();
        }
    }

    /// <summary>Moves the held finger to <paramref name="worldPoint"/> in <paramref name="frames"/> even steps, one frame each.</summary>
    public void DragTo(Vector2 worldPoint, int frames = 1)
    {
        var from = Runtime.CameraRig.ScreenToWorld(new Vector3(pointerScreen, 0f));
        var start = new Vector2(from.X, from.Y);
        for (var i = 1; i <= frames; i++)
        {
            MovePointer(Vector2.Lerp(start, worldPoint, i / (float)frames));
            Send();
        }
    }

    public void Release()
    {
        pointerDown = false;
        Send();
    }

    public void Tap(string nameOrPath)
    {
        PressOn(nameOrPath);
        Release();
    }

    /// <summary>Press on an object, drag it to a point and let go.</summary>
    public void DragObject(string nameOrPath, Vector2 worldPoint, int frames = 10)
    {
        PressOn(nameOrPath);
        DragTo(worldPoint, frames);
        Release();
    }

    public void KeyDown(Key key)
    {
        Runtime.InputState.SetKey(key, true);
        Frame(FrameSeconds);
        Runtime.InputState.SetKey(key, false);
    }

    public static Vector2 TouchPoint(SceneObject obj)
    {
        var center = obj.TouchArea?.Center ?? Vector2.Zero;
        var p = obj.TransformPoint(new Vector3(center, 0f));
        return new Vector2(p.X, p.Y);
    }

    public IEnumerable<PlayedSound> SoundsNamed(string source) => audio.Started.Where(s => s.Source == source);

    private void MovePointer(Vector2 worldPoint)
    {
        var screen = Runtime.CameraRig.WorldToScreen(new Vector3(worldPoint, 0f));
        pointerScreen = new Vector2(screen.X, screen.Y);
    }

    private void Send()
    {
        Runtime.InputState.SetPointer(pointerScreen, pointerDown);
        Frame(FrameSeconds);
    }
}
