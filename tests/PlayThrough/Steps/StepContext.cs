using System.Globalization;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Stage;

namespace BusyFingers.PlayThrough.Steps;

/// <summary>
/// What the steps of one run share: the player and its finger, the strokes of the stir in progress, the moment the
/// current step took effect, and the stage-edge check (with the sprites a play-through knows to be cut still).
/// </summary>
public sealed class StepContext
{
    private readonly StageEdges edges;
    private readonly IReadOnlyList<string> knownCuts;
    private readonly HashSet<string> knownCutsSeen = new(StringComparer.Ordinal);

    public StepContext(IPlayer player, string lookPrefix, StageEdges edges, IReadOnlyList<string> knownCuts)
    {
        Player = player;
        LookPrefix = lookPrefix;
        this.edges = edges;
        this.knownCuts = knownCuts;
        Finger = new Finger(player, Frame);
    }

    public IPlayer Player { get; }
    public Finger Finger { get; }
    public string LookPrefix { get; }

    /// <summary>Strokes made by consecutive stir steps while the finger stays down.</summary>
    public int Strokes { get; set; }

    /// <summary>Set by a step when its press or release lands; the runner records it.</summary>
    public double? Effect { get; set; }

    /// <summary>True once a frame was checked for cut sprites (the headless player checks every one).</summary>
    public bool CheckedEveryFrame { get; private set; }

    public double Now => Player.Read(static rt => rt.Timeline.FrameTime);

    public T Read<T>(Func<PlayView, T> read) => Player.Read(rt => read(new PlayView(rt, Strokes)));

    public void MarkEffect() => Effect = Now;

    /// <summary>One frame; where the player knows which sprites tweens are moving, every other sprite must then be whole or off stage.</summary>
    public void Frame(double seconds)
    {
        Player.Frame(seconds);
        if (Player.MovedByTweens() is { } moved)
        {
            CheckedEveryFrame = true;
            CheckEdges(moved, string.Create(CultureInfo.InvariantCulture, $"at {Now:0.000} s, with no tween moving them"));
        }
    }

    /// <summary>Frames of the finger's length until <paramref name="seconds"/> have passed, the last one shortened to land on time.</summary>
    public void Advance(double seconds)
    {
        var target = Now + seconds;
        while (target - Now > 1e-9)
        {
            Frame(Math.Min(Finger.FrameSeconds, target - Now));
        }
    }

    /// <summary>Every visible sprite but a backdrop (and those <paramref name="excused"/>) must be whole on stage or wholly off it.</summary>
    public void CheckEdges(Func<Platform.Scene.SceneObject, bool>? excused, string when)
    {
        var faults = Player.Read(rt => edges.Find(rt.World, rt.Camera, excused));
        var unknown = new List<EdgeFault>();
        foreach (var fault in faults)
        {
            var known = knownCuts.FirstOrDefault(k => PathMatch.Is(fault.Object, k));
            if (known != null)
            {
                knownCutsSeen.Add(known);
            }
            else
            {
                unknown.Add(fault);
            }
        }
        if (unknown.Count > 0)
        {
            throw new StageEdgeException(when, unknown);
        }
    }

    /// <summary>The known cuts that never showed in a run that checked every frame: they are mended and should leave the list.</summary>
    public IReadOnlyList<string> KnownCutsNeverSeen() => CheckedEveryFrame ? [.. knownCuts.Where(k => !knownCutsSeen.Contains(k))] : [];
}
