using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game;

/// <summary>
/// One ingredient poured into the bowl. Flour, sugar, milk and flavour pour in the same seven steps; the
/// plan holds what differs: what fills and empties, the wobble while pouring, how the pourer settles and
/// leaves, which item comes in next and how it is offered.
/// </summary>
public sealed record PourPlan
{
    /// <summary>The item that pours (the flour bag, the sugar spoon, the milk cup, the flavour bowl).</summary>
    public required string Pourer { get; init; }

    /// <summary>Its authored wobble, paused when the pour starts.</summary>
    public required string Anim { get; init; }

    public float PourerScale { get; init; } = 1f;
    public required string[] Particles { get; init; }
    public required string Sound { get; init; }

    /// <summary>Objects scaled while pouring (in 3 s): the layer that grows in the bowl, the content that empties.</summary>
    public required PourFill[] Fills { get; init; }

    /// <summary>The back-and-forth shake while pouring, if any: target local position and tween id.</summary>
    public (Vector3 To, string Id)? Shake { get; init; }

    /// <summary>Whether the win sound plays as the pour ends (else it plays as the pourer leaves).</summary>
    public bool WinAtPourEnd { get; init; }

    /// <summary>Step 4: the pourer settles (turns upright or moves aside), then the wait.</summary>
    public required Action<Scene1_Script> Settle { get; init; }
    public required float SettleWait { get; init; }

    /// <summary>Step 5: what leaves the stage, where to, how fast, and the wait after.</summary>
    public required (string Name, Vector3 To, float Duration, Ease Ease) Leave { get; init; }
    public required float LeaveWait { get; init; }

    /// <summary>Step 6: the next item slides in.</summary>
    public required (string Name, Vector3 To, Ease Ease) Next { get; init; }

    /// <summary>Step 7: the next item is offered.</summary>
    public required Action<Scene1_Script> Offer { get; init; }
}
