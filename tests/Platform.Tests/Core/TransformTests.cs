/*
 * Checks how SceneObject turns local position, rotation and scale into world values and back,
 * through parents, reparenting and changes higher up the tree. Most tests build a few bare
 * objects, link them with SetParent and compare points by distance in AssertNear. The last one
 * goes through a SceneWorld, which adds lookup by name or path and the active state inherited from
 * parents.
 */
using System.Numerics;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Largest distance allowed between two points, in scene units; rotations leave small float
    /// errors that exact equality would reject.
    /// </summary>
    private const float Eps = 1e-4f;

    /// <summary>
    /// Scale comes first, then rotation, then position. In the first row (1,0,0) is scaled to
    /// (2,0,0), turned 90 degrees about Z to (0,2,0) and moved by (1,2,0) to (1,4,0). In the last,
    /// (0,1,0) becomes (0,2,0), and turning it by -45 gives 1.414 on both axes.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3, Vector3> ParentCases => new()
    {
        // parent position, parent rotation, parent scale, child local position, expected child world position
        { new(1, 2, 0), new(0, 0, 90), new(2, 1, 1), new(1, 0, 0), new(1, 4, 0) },
        { new(0, 0, 0), new(0, 0, 0), new(2, 3, 1), new(1, 1, 0), new(2, 3, 0) },
        { new(0, 0, 0), new(0, 180, 0), Vector3.One, new(1, 0, 0), new(-1, 0, 0) },
        { new(0, 0, 0), new(60, 0, 0), Vector3.One, new(0, 1, 0), new(0, 0.5f, 0.8660254f) },
        { new(-2, 1, 0), new(0, 0, -45), new(1, 2, 1), new(0, 1, 0), new(-2 + 1.4142135f, 1 + 1.4142135f, 0) },
    };

    [Theory]
    [MemberData(nameof(ParentCases))]
    public void A_child_lands_where_its_parents_transform_puts_it_and_back(Vector3 pos, Vector3 rot, Vector3 scale, Vector3 local, Vector3 expectedWorld)
    {
        var parent = new SceneObject("parent") { LocalPosition = pos, LocalEulerAngles = rot, LocalScale = scale };
        var child = new SceneObject("child");
        // Without keeping the world position, the child's local values are taken as they stand
        // under the parent.
        child.SetParent(parent, keepWorldPosition: false);
        child.LocalPosition = local;

        AssertNear(expectedWorld, child.Position);
        AssertNear(local, parent.InverseTransformPoint(child.Position));

        // Setting a world position has to go back through the parent's transform to find the local
        // one; reading it again proves the round trip.
        child.Position = expectedWorld + new Vector3(0.5f, -0.25f, 0);
        AssertNear(expectedWorld + new Vector3(0.5f, -0.25f, 0), child.Position);
    }

    [Fact]
    public void Moving_a_grandparent_moves_the_cached_world_of_every_descendant()
    {
        var top = new SceneObject("top");
        var middle = new SceneObject("middle");
        var leaf = new SceneObject("leaf");
        middle.SetParent(top, false);
        leaf.SetParent(middle, false);
        leaf.LocalPosition = new Vector3(1, 0, 0);
        // This read comes before the parents change, so a world position cached here would show up
        // below if it were not renewed.
        AssertNear(new Vector3(1, 0, 0), leaf.Position);

        top.LocalEulerAngles = new Vector3(0, 0, 90);
        AssertNear(new Vector3(0, 1, 0), leaf.Position);
        top.LocalPosition = new Vector3(3, 0, 0);
        // The turn has already taken the leaf from (1,0,0) to (0,1,0), and the move adds 3 to x.
        AssertNear(new Vector3(3, 1, 0), leaf.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_rotation_and_scale_under_a_rotated_scaled_parent()
    {
        var item = new SceneObject("ball") { LocalPosition = new Vector3(0.5f, -1.2f, 0), LocalEulerAngles = new Vector3(0, 0, 30), LocalScale = new Vector3(0.8f, 0.8f, 1) };
        var bag = new SceneObject("bag") { LocalPosition = new Vector3(2, 1, 0), LocalEulerAngles = new Vector3(0, 0, -40), LocalScale = new Vector3(1.5f, 1.5f, 1) };

        // The world placement is kept by default, so the local values must change: the rotation
        // becomes 30 + 40 = 70 degrees and the scale 0.8 / 1.5, about 0.533.
        item.SetParent(bag);

        AssertNear(new Vector3(0.5f, -1.2f, 0), item.Position);
        Assert.Equal(30f, item.EulerAngles.Z, 2);
        AssertNear(new Vector3(0.8f, 0.8f, 1), item.LossyScale);
        Assert.Same(bag, item.Parent);

        item.SetParent(null);
        // With no parent, local and world are the same, so this shows the item came through both
        // moves unchanged.
        AssertNear(new Vector3(0.5f, -1.2f, 0), item.LocalPosition);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        b.SetParent(a);
        // b is already under a, so this link would close a loop in which neither object has a
        // root.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Theory]
    [InlineData(0, 0, 90)]
    [InlineData(-35, 0, 82.838f)]
    [InlineData(0, 180, 50)]
    [InlineData(20, 40, 60)]
    public void World_euler_angles_rebuild_the_same_rotation(float x, float y, float z)
    {
        var obj = new SceneObject("o") { LocalEulerAngles = new Vector3(x, y, z) };
        var again = new SceneObject("p") { LocalEulerAngles = obj.EulerAngles };
        var probe = new Vector3(0.3f, 0.7f, -0.2f);
        // Compares a turned point rather than the angles, since different Euler angles can
        // describe the same rotation.
        AssertNear(obj.TransformPoint(probe), again.TransformPoint(probe));
    }

    [Fact]
    public void Inactive_parents_hide_their_children_and_finds_reach_inactive_objects()
    {
        var world = new SceneWorld(new Audio.RecordingAudioOutput());
        var root = world.Create("Root");
        var hand = world.Create("Hand", root);
        world.Create("Finger", hand);
        root.SetActive(false);

        // Switching off the root leaves the child's own flag alone; only its state in the
        // hierarchy follows the parent.
        Assert.True(hand.ActiveSelf);
        Assert.False(hand.ActiveInHierarchy);
        Assert.Same(hand, world.Find("Hand"));
        Assert.NotNull(world.Find("Root/Hand/Finger"));
        // A path has to name each level, and Finger lies under Hand, not directly under Root.
        Assert.Null(world.Find("Root/Finger"));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Eps, $"expected {expected}, got {actual}");
    }
}
