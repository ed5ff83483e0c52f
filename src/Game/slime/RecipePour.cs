using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Slime;

/// <summary>
/// One pour of a slime recipe: what pours, its stream and sound, the layer that grows and for how long, the burst
/// that praises it, how the emptied pourer turns upright and leaves, what slides in next, and how the step ends.
/// The recipes share the shape and differ only in the beats after the stream: when the pourer turns upright and
/// how fast, when it leaves, and at which of those moments the praise comes.
/// </summary>
public sealed record RecipePour<TScript> where TScript : SlimeRecipe
{
    public required string Pourer { get; init; }
    public required string Particles { get; init; }
    public required string Sound { get; init; }

    /// <summary>The layer scaled up to full size while the stream runs.</summary>
    public required string Layer { get; init; }

    /// <summary>Seconds the stream runs.</summary>
    public required float Duration { get; init; }

    public Ease LayerEase { get; init; } = Ease.OutQuad;

    /// <summary>The celebration burst.</summary>
    public required string Burst { get; init; }

    /// <summary>When the win sound and the burst come.</summary>
    public PourPraise PraiseAt { get; init; } = PourPraise.StreamEnd;

    /// <summary>Seconds from the stream's end until the pourer turns upright.</summary>
    public float BeforeUpright { get; init; } = 0.3f;

    /// <summary>How long the turn upright takes.</summary>
    public float UprightTime { get; init; } = 0.3f;

    /// <summary>Seconds from the turn until the pourer leaves; 0 turns and leaves at once.</summary>
    public float UprightToLeave { get; init; }

    public required Vector3 Exit { get; init; }
    public Ease ExitEase { get; init; } = Ease.OutQuad;

    /// <summary>What slides in next, with the entry sound, and where to; none when nothing does.</summary>
    public (string Name, Vector3 To)? Next { get; init; }

    /// <summary>Seconds from the next item's slide until the step's end.</summary>
    public float NextWait { get; init; } = 0.3f;

    /// <summary>The step's end: the next item's hint and offer, or whatever comes next.</summary>
    public required Action<TScript> Then { get; init; }
}
