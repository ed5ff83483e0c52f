using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>
/// How much of a picture on a two-layer canvas has been worked over: strokes reach the check points they pass near,
/// one sample per pen footprint, and progress is the share reached. The points sit in the kit's spatial grid, so a
/// sample costs the same however long the strokes so far; the results are those of scanning every point.
/// Refusals are quiet and logged once: no check data (no progress, nothing sampled), a pen footprint of nothing
/// (nothing sampled), and check data asked of a pen too small for a grid step of one pixel (the old data stays).
/// </summary>
public sealed class PainterProgressChecker : ColouringBehaviour, IProgressChecker
{
    public PainterCheckData? checkData;
    public bool canResetData = true;
    public ITwoLayerCanvas? m_painter;
    public bool m_isDown;
    public Vector3 m_prevMousePosition;
    public Vector2 m_lerpSize;
    public int m_totalCount;
    private ICheckPointSet? points;
    private readonly HashSet<string> refusals = new(StringComparer.Ordinal);

    public ITwoLayerCanvas? painter => m_painter;

    /// <summary>The check points not yet reached (a copy).</summary>
    public List<Vector2> m_checkPoints => Copy(CheckPointState.Open);

    /// <summary>The check points taken by single taps (a copy).</summary>
    public List<Vector2> m_removePoints => Copy(CheckPointState.Tapped);

    public float Progress => points == null || m_totalCount <= 0 ? 0f : 1f - (points.Count(CheckPointState.Open) / (float)m_totalCount);

    protected override void Start()
    {
        m_painter = Game.Painting.CanvasOf(Owner) as ITwoLayerCanvas;
        Reset();
    }

    public void Reset()
    {
        EnsureStarted();
        if (m_painter?.PenMaterial.MainTexture is { } pen)
        {
            var k = m_painter.InUi ? 100f : 1f;
            m_lerpSize = new Vector2(m_painter.BrushScale * pen.Width * 0.005f, m_painter.BrushScale * pen.Height * 0.005f) * k;
        }
        if (checkData != null)
        {
            m_totalCount = checkData.checkPoints.Count;
            var reach = Footprint(out var step) ? 0.75f * step : 0f;
            if (canResetData)
            {
                points = Game.Painting.NewCheckPoints(checkData.checkPoints, reach);
            }
            else
            {
                points = checkData.shared ??= Game.Painting.NewCheckPoints(checkData.checkPoints, reach);
            }
        }
        m_isDown = false;
    }

    public void ClickDraw(Vector2 screenPoint, ICamera? camera, bool reverse)
    {
        EnsureStarted();
        if (!CanSample(out var step))
        {
            return;
        }
        var p = Local(screenPoint, camera);
        var r = 0.75f * step;
        if (reverse)
        {
            points!.Move(p, r, CheckPointState.Tapped, CheckPointState.Open);
        }
        else
        {
            points!.Move(p, r, CheckPointState.Open, CheckPointState.Tapped);
        }
    }

    public void Drawing(Vector2 screenPoint, ICamera? camera)
    {
        EnsureStarted();
        var p = Local(screenPoint, camera);
        var here = new Vector3(p, 0f);
        if (!m_isDown)
        {
            m_isDown = true;
            m_prevMousePosition = here;
        }
        LerpDraw(here, m_prevMousePosition);
        m_prevMousePosition = here;
    }

    public void LerpDraw(Vector3 current, Vector3 previous)
    {
        if (!CanSample(out var step))
        {
            return;
        }
        points!.ReachAlong(new Vector2(previous.X, previous.Y), new Vector2(current.X, current.Y), step, 0.75f * step);
    }

    public void EndDraw() => m_isDown = false;

    /// <summary>New check data from a picture's opaque pixels, for a pen at a brush scale; false (old data kept) when the pen is too small.</summary>
    public bool SetDataByTexture(IPaintTexture picture, IPaintTexture pen, float brushScale, int minAlpha)
    {
        EnsureStarted();
        var (gx, gy) = CheckPointSampler.GridStep(pen, brushScale, m_painter?.InUi ?? false);
        if (CheckPointSampler.Sample(picture, gx, gy, minAlpha) is not { } sampled)
        {
            Refuse($"a pen of {pen.Width}x{pen.Height} at scale {brushScale} gives a grid step below one pixel; the check data is unchanged");
            return false;
        }
        checkData = new PainterCheckData { gridSize = new Vector2(gx, gy), checkPoints = sampled };
        Reset();
        return true;
    }

    private bool CanSample(out float step)
    {
        if (points == null || m_totalCount <= 0)
        {
            Refuse("it has no check data, so it has no progress and samples nothing");
            step = 0f;
            return false;
        }
        if (!Footprint(out step))
        {
            Refuse("its canvas has no pen shape, so its footprint is nothing and it samples nothing");
            return false;
        }
        return true;
    }

    private bool Footprint(out float step)
    {
        step = Math.Min(m_lerpSize.X, m_lerpSize.Y);
        return step > 0f && float.IsFinite(step);
    }

    private Vector2 Local(Vector2 screenPoint, ICamera? camera)
    {
        if (m_painter != null)
        {
            return m_painter.ScreenToLocal(screenPoint, camera ?? Game.Camera);
        }
        var world = (camera ?? Game.Camera).ScreenToWorld(new Vector3(screenPoint, 0f));
        var local = Owner.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    private List<Vector2> Copy(CheckPointState state)
    {
        var list = new List<Vector2>();
        points?.CopyPoints(state, list);
        return list;
    }

    private void Refuse(string why)
    {
        if (refusals.Add(why))
        {
            Game.Log.Info($"PainterProgressChecker on \"{Owner.Name}\": {why}");
        }
    }
}
