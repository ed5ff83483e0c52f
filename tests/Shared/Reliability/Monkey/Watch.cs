using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Loading;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Reliability.Monkey;

/// <summary>
/// Runs after every frame of an episode and fails it on what must never happen: a body gone NaN or flying off, a
/// scene where nothing answers the finger for <see cref="TrappedSeconds"/>, a scene that holds more each time it is
/// entered again. It also keeps the routes between scenes and the figures of the report.
/// </summary>
public sealed class Watch
{
    public const double TrappedSeconds = 60.0;

    /// <summary>Bodies stay within this many units of the stage centre (the stage is 5.6 by 10) and below this speed.</summary>
    public const float Box = 50f;
    public const float MaxSpeed = 250f;

    /// <summary>After this long with the finger up and no key, what the scene does is its own doing.</summary>
    private const double QuietAfter = 1.5;

    /// <summary>A scene change this soon after a press on something was caused by it.</summary>
    private const double CausedWithin = 2.0;

    private readonly HeadlessHost host;
    private readonly DeedLog deeds;
    private readonly MonkeyReport report;
    private readonly ulong seed;
    private readonly Func<IReadOnlyList<Target>> onScreen;
    private readonly SoftBodyWatch softBodies;
    private readonly Dictionary<int, List<(RuntimeCounts Counts, string Roots)>> entered = [];
    private LoadedScene? scene;
    private int sceneIndex = -1;
    private string sceneName = "";
    private int soundsHeard;
    private double sceneSince;
    private double lastAnswer;
    private double lastTouch;
    private int reactions;
    private (SceneObject? Held, float State) held;
    private int overlayState;
    private object? selected;
    private AdCard card;
    private bool gateUp;
    private long frames;
    private (string What, double At) lastPressed = ("", double.NegativeInfinity);
    private (string What, double At) lastButton = ("", double.NegativeInfinity);

    public Watch(HeadlessHost host, DeedLog deeds, MonkeyReport report, ulong seed, Func<IReadOnlyList<Target>> onScreen)
    {
        this.host = host;
        this.deeds = deeds;
        this.report = report;
        this.seed = seed;
        this.onScreen = onScreen;
        softBodies = new SoftBodyWatch(report);
    }

    /// <summary>The last moves, oldest first, for a fault report.</summary>
    public Queue<string> Recent { get; } = new();

    private GameRuntime Game => host.Runtime;

    private double Now => Game.RealTime;

    /// <summary>Told every move and scene change as it happens, for following an episode move by move.</summary>
    public Action<string>? Trace { get; init; }

    public void Moved(string move)
    {
        Trace?.Invoke($"{Now,8:0.00} s  {sceneName,-12} {move}");
        Recent.Enqueue($"{Now:0.00} s {move}");
        while (Recent.Count > 12)
        {
            Recent.Dequeue();
        }
    }

    /// <summary>A key went down: whatever follows may be an answer to it.</summary>
    public void Touched() => lastTouch = Now;

    /// <summary>The finger went down on <paramref name="what"/> (null: on nothing that takes it); a tap button is the
    /// likelier cause of a scene change than whatever was pressed after it.</summary>
    public void Pressed(string? what, bool button)
    {
        lastTouch = Now;
        if (what == null)
        {
            return;
        }
        lastPressed = (what, Now);
        if (button)
        {
            lastButton = (what, Now);
        }
    }

    /// <summary>Seconds since the scene now showing was entered.</summary>
    public double InScene => Now - sceneSince;

    /// <summary>Seconds since anything answered the finger.</summary>
    public double Unanswered => Now - lastAnswer;

    public void AfterFrame(bool fingerDown)
    {
        frames++;
        report.Frames++;
        if (fingerDown)
        {
            lastTouch = Now;
        }
        if (!ReferenceEquals(Game.CurrentScene, scene))
        {
            SceneChanged();
        }
        HearSounds();
        deeds.Quiet = !fingerDown && Now - lastTouch > QuietAfter;
        if (Answered())
        {
            lastAnswer = Now;
        }
        var unanswered = Now - lastAnswer;
        var record = report.Scene(sceneIndex, sceneName);
        record.LongestUnanswered = Math.Max(record.LongestUnanswered, unanswered);
        if (unanswered > TrappedSeconds)
        {
            throw Fault($"trapped: nothing on screen answered the finger for {TrappedSeconds:0} s; on screen: {Describe(onScreen())}; overlay: {OverlayState()}");
        }
        CheckBodies();
        if (softBodies.Check(Game) is { } soft)
        {
            throw Fault(soft);
        }
        if (frames % 60 == 0)
        {
            CheckObjects();
        }
        CountCards();
    }

    /// <summary>Ends the episode: the time spent in the last scene counts too.</summary>
    public void Finish()
    {
        report.Scene(sceneIndex, sceneName).Seconds += Now - sceneSince;
    }

    public MonkeyFault Fault(string what, Exception? inner = null)
    {
        var moves = string.Join("\n    ", Recent);
        return new MonkeyFault(seed, Math.Max(Now, 1.0), sceneName, $"{what}\n  last moves:\n    {moves}", inner);
    }

    private void SceneChanged()
    {
        var from = sceneIndex;
        var fromName = sceneName;
        scene = Game.CurrentScene;
        sceneIndex = Game.Scenes.CurrentIndex;
        sceneName = Game.Scenes.CurrentName;
        var record = report.Scene(sceneIndex, sceneName);
        Trace?.Invoke($"{Now,8:0.00} s  -> {sceneName}");
        record.Visits++;
        if (from < 0)
        {
            record.Entries.Add("start");
        }
        else
        {
            var cause = Now - lastButton.At <= CausedWithin ? lastButton : lastPressed;
            var how = Now - cause.At <= CausedWithin ? "by pressing " + cause.What : "by itself";
            record.Entries.Add($"from {fromName} {how}");
            var left = report.Scene(from, fromName);
            left.Exits.Add($"to {sceneName} {how}");
            left.Seconds += Now - sceneSince;
            report.Loads++;
        }
        sceneSince = Now;
        lastAnswer = Now;
        deeds.SceneChanged();
        reactions = 0;
        softBodies.SceneChanged();
        CheckGrowth(record);
    }

    /// <summary>
    /// The counts on entering a scene again must not pass what its first two entries held: kept objects, sounds,
    /// bodies, sequences, tweens or paint layers left over by the scenes between would show here. (The sprites shown are
    /// not compared: what a child chose before, a dress or a colour, rightly changes which pictures the same objects show.)
    /// </summary>
    private void CheckGrowth(SceneRecord record)
    {
        var kept = Game.World.Roots.Where(r => r.KeepAcrossLoads && !r.IsDestroyed).ToList();
        var twice = kept.GroupBy(r => r.Name).FirstOrDefault(g => g.Count() > 1);
        if (twice != null)
        {
            throw Fault($"two objects \"{twice.Key}\" are kept across loads: {Roots()}");
        }
        // Objects kept across loads are counted once each above; the scene's own ones must stay flat.
        var counts = Game.Counts() with { Objects = Game.World.Roots.Where(r => !r.KeepAcrossLoads && !r.IsDestroyed).Sum(Size) };
        var roots = Roots();
        if (!entered.TryGetValue(sceneIndex, out var earlier))
        {
            earlier = [];
            entered.Add(sceneIndex, earlier);
        }
        if (earlier.Count >= 2)
        {
            record.Reentries++;
            var warm = earlier.Take(2).ToList();
            string? grown = null;
            void Compare(string what, Func<RuntimeCounts, int> of)
            {
                var most = warm.Max(w => of(w.Counts));
                if (of(counts) > most)
                {
                    grown ??= $"{what} {of(counts)} (warm-up entries held at most {most})";
                }
            }
            Compare("scene objects", c => c.Objects);
            Compare("bodies", c => c.Bodies);
            Compare("physics bodies", c => c.PhysicsBodies);
            Compare("sequences", c => c.Sequences);
            Compare("repeating calls", c => c.RepeatingCalls);
            Compare("tweens", c => c.Tweens);
            Compare("loops playing", c => c.LoopsPlaying);
            Compare("paint layers", c => c.PaintLayers);
            if (grown != null)
            {
                throw Fault($"grows on entry {earlier.Count + 1}: {grown}\n  first entry {warm[0].Counts}\n    roots {warm[0].Roots}\n  now {counts}\n    roots {roots}");
            }
        }
        earlier.Add((counts, roots));
    }

    /// <summary>The root objects with the size of their trees, kept ones marked, to show what a growing count is made of.</summary>
    private string Roots() => string.Join(", ", Game.World.Roots.Where(r => !r.IsDestroyed).Select(r => $"{r.Name}{(r.KeepAcrossLoads ? " (kept)" : "")} {Size(r)}"));

    private static int Size(SceneObject obj) => 1 + obj.Children.Sum(Size);

    private void HearSounds()
    {
        var sounds = host.SoundsStarted;
        for (; soundsHeard < sounds.Count; soundsHeard++)
        {
            deeds.Sound(sounds[soundsHeard].Source);
        }
    }

    /// <summary>Something answered the finger this frame: a deed of the scene that is not its ambient doing, the held
    /// item or control moving, a card or the parents' check changing, a control chosen.</summary>
    private bool Answered()
    {
        var answered = false;
        if (deeds.Reactions != reactions)
        {
            reactions = deeds.Reactions;
            answered = true;
        }
        var holding = Game.HeldObject;
        var state = holding == null ? 0f : HeldState(holding);
        if (holding != null && ReferenceEquals(holding, held.Held) && MathF.Abs(state - held.State) > 1e-4f)
        {
            answered = true;
        }
        held = (holding, state);
        var overlay = OverlayFingerprint();
        if (overlay != overlayState)
        {
            overlayState = overlay;
            answered |= Now - lastTouch < 0.5;
        }
        if (!ReferenceEquals(Game.UiLayer.Selected, selected))
        {
            selected = Game.UiLayer.Selected;
            answered = true;
        }
        return answered;
    }

    private static float HeldState(SceneObject obj)
    {
        var p = obj.Position;
        var state = p.X * 3.1f + p.Y * 7.3f;
        if (obj.ScrollPart is { } scroll)
        {
            state += scroll.Offset * 11f;
        }
        if (obj.SliderPart is { } slider)
        {
            state += slider.Value * 13f;
        }
        if (obj.TogglePart is { } toggle)
        {
            state += toggle.IsOn ? 17f : 0f;
        }
        return state;
    }

    private int OverlayFingerprint()
    {
        var hash = new HashCode();
        foreach (var item in Game.Overlay.Items)
        {
            hash.Add(item.Sprite);
            hash.Add(item.Text);
        }
        return hash.ToHashCode();
    }

    private string OverlayState()
    {
        var gate = Game.ParentGate;
        if (gate.IsShowing)
        {
            return gate.Task != null ? "parents' check" : "parents' check \"not now\" card";
        }
        return Game.Ads is LocalAds { Card: not AdCard.None } ads ? $"{ads.Card} card" : "none";
    }

    private void CountCards()
    {
        if (Game.Ads is LocalAds ads && ads.Card != card)
        {
            card = ads.Card;
            report.Interstitials += card == AdCard.Interstitial ? 1 : 0;
            report.Rewarded += card == AdCard.Rewarded ? 1 : 0;
        }
        var up = Game.ParentGate.Task != null;
        if (up && !gateUp)
        {
            report.GateOpenings++;
        }
        gateUp = up;
    }

    private void CheckBodies()
    {
        foreach (var body in Game.World.Bodies)
        {
            var p = body.Owner.Position;
            var v = body.Velocity;
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(body.AngularVelocity))
            {
                throw Fault($"body of \"{body.Owner.Path}\" is not finite: position {p}, velocity {v}, spin {body.AngularVelocity}");
            }
            var distance = MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y));
            var speed = v.Length();
            report.FarthestBody = MathF.Max(report.FarthestBody, distance);
            report.FastestBody = MathF.Max(report.FastestBody, speed);
            if (distance > Box || speed > MaxSpeed)
            {
                throw Fault($"body of \"{body.Owner.Path}\" ran away: position {p}, velocity {v} (limits {Box} units, {MaxSpeed} units/s)");
            }
        }
    }

    private void CheckObjects()
    {
        foreach (var root in Game.World.Roots)
        {
            CheckObject(root);
        }
    }

    private void CheckObject(SceneObject obj)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }
        var m = obj.LocalToWorld;
        if (!float.IsFinite(m.M41) || !float.IsFinite(m.M42) || !float.IsFinite(m.M11) || !float.IsFinite(m.M22))
        {
            throw Fault($"object \"{obj.Path}\" has a transform that is not finite: {m}");
        }
        foreach (var child in obj.Children)
        {
            CheckObject(child);
        }
    }

    private static string Describe(IReadOnlyList<Target> targets) =>
        targets.Count == 0 ? "nothing to press" : string.Join(", ", targets.Take(20).Select(t => t.ToString())) + (targets.Count > 20 ? $" and {targets.Count - 20} more" : "");
}
