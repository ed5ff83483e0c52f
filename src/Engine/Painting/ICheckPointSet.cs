using System.Numerics;

namespace BusyFingers.Engine;

/// <summary>
/// The check points of a picture kept in a spatial grid, so a sample looks only at the points near it and costs the
/// same however long the strokes so far. A point is near a centre when its distance (x and y) is below the reach.
/// </summary>
public interface ICheckPointSet
{
    int Total { get; }

    int Count(CheckPointState state);

    /// <summary>Moves the points in <paramref name="from"/> near <paramref name="centre"/> to <paramref name="to"/>; returns how many.</summary>
    int Move(Vector2 centre, float reach, CheckPointState from, CheckPointState to);

    /// <summary>
    /// Samples a stroke segment at <paramref name="step"/> intervals from <paramref name="previous"/> (included) towards
    /// <paramref name="current"/> (excluded: the next segment starts there) and marks the open points near each
    /// sample reached; returns how many. A segment of no length samples nothing.
    /// </summary>
    int ReachAlong(Vector2 previous, Vector2 current, float step, float reach);

    /// <summary>Every point open again.</summary>
    void Reset();

    /// <summary>The points in a state, in no set order.</summary>
    void CopyPoints(CheckPointState state, List<Vector2> into);
}
