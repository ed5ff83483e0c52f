using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Kit;

/// <summary>
/// One thing poured into another. Pours share one shape (see <see cref="SceneScript.Pour{TScript}"/>): the
/// stream runs while layers fill and empty, then the pourer settles, leaves, the next item slides in and is
/// offered. The plan holds what differs; the hooks receive the scene script.
/// </summary>
public sealed record PourPlan<TScript> where TScript : SceneScript
{
    /// <summary>The item that pours (a flour bag, a spoon, a cup, a bottle).</summary>
    public required string Pourer { get; init; }

    /// <summary>Its authored wobble, paused when the stream starts, if it has one.</summary>
    public string? Anim { get; init; }

    /// <summary>The pourer's scale while it pours, when it changes (its wobble may have left it scaled).</summary>
    public float? PourerScale { get; init; }

    public required string[] Particles { get; init; }
    public required string Sound { get; init; }

    /// <summary>Seconds the stream runs.</summary>
    public float Duration { get; init; } = 3f;

    /// <summary>Objects scaled while pouring: the layer that grows, the content that empties.</summary>
    public required PourFill[] Fills { get; init; }

    /// <summary>The back-and-forth shake while pouring, if any: target local position and tween id.</summary>
    public (Vector3 To, string Id)? Shake { get; init; }

    /// <summary>When the win sound plays: as the stream stops, or as the pourer leaves.</summary>
    public PourMoment WinAt { get; init; } = PourMoment.StreamEnd;

    /// <summary>When the sparkle bursts: as the stream stops, or as the pourer leaves.</summary>
    public PourMoment SparkleAt { get; init; } = PourMoment.StreamEnd;

    /// <summary>Run as the stream starts and as it stops (a zoom in and out on the bowl).</summary>
    public Action<TScript>? OnStream { get; init; }
    public Action<TScript>? OnStreamEnd { get; init; }

    /// <summary>The pourer settles (by default it turns upright in 0.1 s), then the wait; a wait of 0 leaves at once.</summary>
    public Action<TScript>? Settle { get; init; }
    public float SettleWait { get; init; } = 0.2f;

    /// <summary>What leaves the stage, where to, how fast, and the wait after.</summary>
    public required (string Name, Vector3 To, float Duration, Ease Ease) Leave { get; init; }
    public float LeaveWait { get; init; } = 0.3f;

    /// <summary>Run as the pourer leaves: what else leaves with it (a bar of choices no longer needed).</summary>
    public Action<TScript>? OnLeave { get; init; }

    /// <summary>The next item slides in with the entry sound, if one does; then the wait before <see cref="Then"/>.</summary>
    public (string Name, Vector3 To, Ease Ease)? Next { get; init; }
    public float NextWait { get; init; } = 0.3f;

    /// <summary>The pour's last step: the next item is offered, or whatever comes next.</summary>
    public required Action<TScript> Then { get; init; }
}
