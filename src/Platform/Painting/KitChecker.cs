using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Painting;

/// <summary>
/// The kit's coverage checker of a single-layer canvas: stroke points (in the canvas's local units) reach the check
/// points near them, one sample per pen footprint, and progress is the share reached. It samples nothing while the
/// canvas has no pen shape, and has no progress without check points.
/// </summary>
public sealed class KitChecker : IProgressChecker
{
    private readonly ISingleLayerCanvas canvas;
    private readonly CheckPointGrid points;
    private Vector2 footprint;
    private Vector2 previous;
    private bool down;

    public KitChecker(ISingleLayerCanvas canvas, IReadOnlyList<Vector2> checkPoints)
    {
        this.canvas = canvas;
        footprint = Footprint.Of(canvas);
        points = new CheckPointGrid(checkPoints, Footprint.CanSample(footprint) ? Footprint.Reach(footprint) : 0f);
    }

    public ICheckPointSet Points => points;

    public float Progress => points.Total == 0 ? 0f : 1f - (points.Count(CheckPointState.Open) / (float)points.Total);

    public void Drawing(Vector2 screenPoint, ICamera? camera)
    {
        if (!Footprint.CanSample(footprint))
        {
            footprint = Footprint.Of(canvas);
            if (!Footprint.CanSample(footprint))
            {
                return;
            }
        }
        var p = canvas.ScreenToLocal(screenPoint, camera);
        if (!down)
        {
            down = true;
            previous = p;
        }
        points.ReachAlong(previous, p, Footprint.Step(footprint), Footprint.Reach(footprint));
        previous = p;
    }

    public void EndDraw() => down = false;

    public void Reset()
    {
        points.Reset();
        footprint = Footprint.Of(canvas);
        down = false;
    }
}
