using BusyFingers.Platform.Scene;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace BusyFingers.Platform.Physics;

/// <summary>
/// Finds the topmost object whose collider (trigger or solid) contains a world point, in the order the
/// renderer draws: highest sorting order of the object's sprite, then nearest the camera (lowest z), then the
/// body made last. One query callback is made once and reused, so a query allocates nothing.
/// </summary>
internal sealed class ColliderHitTest
{
    private const float Reach = 1e-4f;

    private readonly QueryReportFixtureDelegate report;
    private AVector2 point;
    private SceneObject? best;
    private int bestOrder;
    private float bestZ;
    private int bestId;

    public ColliderHitTest() => report = Report;

    public SceneObject? Topmost(World world, Vector2 worldPoint)
    {
        point = worldPoint.ToAether();
        best = null;
        var box = new AABB(new AVector2(point.X - Reach, point.Y - Reach), new AVector2(point.X + Reach, point.Y + Reach));
        world.QueryAABB(report, ref box);
        var found = best;
        best = null;
        return found;
    }

    private bool Report(Fixture fixture)
    {
        if (fixture.Body.Tag is not BodyBinding binding || !fixture.TestPoint(ref point) || !binding.Owner.ActiveInHierarchy)
        {
            return true;
        }
        var obj = binding.Owner;
        var order = obj.SpriteRenderer?.SortingOrder ?? 0;
        var z = obj.Position.Z;
        if (best == null || order > bestOrder || (order == bestOrder && (z < bestZ || (z == bestZ && binding.Id > bestId))))
        {
            best = obj;
            bestOrder = order;
            bestZ = z;
            bestId = binding.Id;
        }
        return true; // keep looking: a later fixture may lie on top
    }
}
