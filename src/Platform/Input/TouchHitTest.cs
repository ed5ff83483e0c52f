using System.Numerics;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Input;

/// <summary>
/// Finds the topmost active, enabled touch area under a world point: highest sorting order of the
/// object's sprite, then nearest the camera (lowest z), then latest in scene order, the same order the
/// renderer draws in. The point is cast along z onto each area's plane, so tilted objects hit as drawn.
/// A disabled tap button with nothing else to take the pointer lets presses through to what lies under it
/// (an oven's closed door waiting its turn must not swallow the press meant for the open one).
/// Objects on a canvas are the UI layer's and are not hit here.
/// </summary>
public static class TouchHitTest
{
    public static SceneObject? Topmost(SceneWorld world, Vector2 worldPoint)
    {
        var visitor = new Visitor(worldPoint);
        world.VisitActive(ref visitor);
        return visitor.Best;
    }

    /// <summary>The point where the camera's ray through <paramref name="worldPoint"/> meets the object's local z = 0 plane.</summary>
    public static bool TryLocalPoint(SceneObject obj, Vector2 worldPoint, out Vector2 local)
    {
        local = default;
        if (!Matrix4x4.Invert(obj.LocalToWorld, out var inverse))
        {
            return false;
        }
        var origin = Vector3.Transform(new Vector3(worldPoint, 0f), inverse);
        var direction = Vector3.TransformNormal(Vector3.UnitZ, inverse);
        if (MathF.Abs(direction.Z) < 1e-6f)
        {
            return false; // seen edge-on
        }
        var t = -origin.Z / direction.Z;
        var p = origin + t * direction;
        local = new Vector2(p.X, p.Y);
        return true;
    }

    internal static bool IsIdleButton(SceneObject obj)
    {
        if (obj.TapButton is not { Enabled: false })
        {
            return false;
        }
        foreach (var behaviour in obj.Behaviours)
        {
            if (behaviour is Engine.IPointerHandler)
            {
                return false;
            }
        }
        return true;
    }

    private struct Visitor(Vector2 point) : ISceneVisitor
    {
        private int bestOrder;
        private float bestZ;

        public SceneObject? Best { get; private set; }

        public void Visit(SceneObject obj)
        {
            var area = obj.TouchArea;
            if (area is not { Enabled: true } || IsIdleButton(obj) || obj.InCanvas || !TryLocalPoint(obj, point, out var local) || !area.Contains(local))
            {
                return;
            }
            var order = obj.SpriteRenderer?.SortingOrder ?? 0;
            var z = obj.LocalToWorld.Translation.Z;
            if (Best == null || order > bestOrder || (order == bestOrder && z <= bestZ))
            {
                Best = obj;
                bestOrder = order;
                bestZ = z;
            }
        }
    }
}
