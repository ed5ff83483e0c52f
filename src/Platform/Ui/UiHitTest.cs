using System.Numerics;
using BusyFingers.Platform.Input;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Ui;

/// <summary>
/// Finds what of the UI lies under a stage point: an active, enabled touch area, or a scroll view's viewport (which
/// takes drags on its empty parts), hidden parts of scroll views excluded. The topmost wins as drawn: the canvas of
/// higher order (of equal orders, the later one), then higher sprite order, then nearer z, then later in scene order. What lies inside an object that takes
/// the pointer beats that object and ranks at least as high: a panel's lists and buttons lie on the panel, and a
/// scroll view only gets what falls between its items.
/// </summary>
public static class UiHitTest
{
    public static SceneObject? Topmost(SceneWorld world, Vector2 stagePoint)
    {
        var visitor = new Visitor(stagePoint);
        world.VisitActive(ref visitor);
        return visitor.Best;
    }

    /// <summary>The scroll view an object sits in, nearest first, or null.</summary>
    public static SceneObject? EnclosingScroll(SceneObject obj)
    {
        for (var p = obj.ParentObject; p != null; p = p.ParentObject)
        {
            if (p.ScrollPart != null)
            {
                return p;
            }
        }
        return null;
    }

    private static bool TakesPointer(SceneObject obj, Vector2 point)
    {
        if (!TouchHitTest.TryLocalPoint(obj, point, out var local))
        {
            return false;
        }
        if (obj.TouchArea is { Enabled: true } area && area.Contains(local) && !TouchHitTest.IsIdleButton(obj)
            && obj.TogglePart is not { Enabled: false } && obj.SliderPart is not { Enabled: false })
        {
            return true;
        }
        return obj.ScrollPart != null && obj.RectPart is { } viewport && viewport.Contains(local);
    }

    private struct Visitor(Vector2 point) : ISceneVisitor
    {
        private SceneObject? bestRoot;
        private int bestCanvas;
        private int bestOrder;
        private float bestZ;

        public SceneObject? Best { get; private set; }

        public void Visit(SceneObject obj)
        {
            if (obj.CanvasRoot is not { } canvas || !TakesPointer(obj, point) || !UiClip.Shows(obj, point))
            {
                return;
            }
            var canvasOrder = canvas.CanvasPart!.Order;
            var order = obj.SpriteRenderer?.SortingOrder ?? 0;
            var z = obj.LocalToWorld.Translation.Z;
            bool wins;
            if (Best != null && IsBelow(obj, Best))
            {
                wins = true;
                order = Math.Max(order, bestOrder);
                z = MathF.Min(z, bestZ);
            }
            else if (Best == null || canvas != bestRoot)
            {
                // Canvases are drawn one after another: a later one of the same order lies over an earlier one.
                wins = Best == null || canvasOrder >= bestCanvas;
            }
            else
            {
                wins = order > bestOrder || (order == bestOrder && z <= bestZ);
            }
            if (wins)
            {
                Best = obj;
                bestRoot = canvas;
                bestCanvas = canvasOrder;
                bestOrder = order;
                bestZ = z;
            }
        }

        private static bool IsBelow(SceneObject obj, SceneObject ancestor)
        {
            for (var p = obj.ParentObject; p != null; p = p.ParentObject)
            {
                if (p == ancestor)
                {
                    return true;
                }
            }
            return false;
        }
    }
}
