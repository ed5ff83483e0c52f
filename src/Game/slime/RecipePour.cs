using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Slime;

/// <summary>
/// One pour of a slime recipe: what pours, its stream and sound, the layer that grows and for how long, the burst
/// that praises it, where the emptied pourer leaves to, what slides in next, and how the step ends.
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

    /// <summary>The celebration burst as the stream stops.</summary>
    public required string Burst { get; init; }

    public required Vector3 Exit { get; init; }
    public Ease ExitEase { get; init; } = Ease.OutQuad;

    /// <summary>What slides in next, with the entry sound, and where to; none when nothing does.</summary>
    public (string Name, Vector3 To)? Next { get; init; }

    /// <summary>The step's end: the next item's hint and offer, or whatever comes next.</summary>
    public required Action<TScript> Then { get; init; }
}
