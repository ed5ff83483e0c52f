/*
 * Wipes cream cells with a simulated finger and checks the counts, the completion of each cream
 * area, the dabs and the knife. The running counts live in GameManager.Instance, while
 * CreamKitScript counts how often each area reports completion. Wiping the first area to its
 * fourteenth cell makes the script switch on the second area, so tests of the second must finish
 * the first before it.
 */
using System.Numerics;
using BusyFingers.Platform.Hosting;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Cake;

namespace BusyFingers.Game.Tests.Interaction;

/// <summary>The cream coverage meters, dab painters and knife, wiped through the real pointer path on the physics step.</summary>
public class CoverageMeterTests
{
    private static HeadlessHost Kit()
    {
        var host = FixtureScenes.Boot(("cream_kit.json", static () => new CreamKitScript()));
        host.Frames(1);
        return host;
    }

    /// <summary>
    /// Looks the cell up by name, so it only works while the cell exists: take the point before the
    /// cell or its container is removed.
    /// </summary>
    private static Vector2 At(HeadlessHost host, string cell) => HeadlessHost.TouchPoint(host.Find(cell));

    /// <summary>Puts the finger on a cell for a few frames (more than one physics step) and lifts it.</summary>
    private static void Wipe(HeadlessHost host, string cell)
    {
        host.Press(At(host, cell));
        host.Frames(3);
        host.Release();
    }

    /// <summary>
    /// Wipes Cell1 up to the given number, in order; the cell names start at 1, not 0.
    /// </summary>
    private static void WipeFirst(HeadlessHost host, int cells)
    {
        for (var k = 1; k <= cells; k++)
        {
            Wipe(host, "Cell" + k);
        }
    }

    [Fact]
    public void The_thirteenth_cell_leaves_the_knife_following_and_the_fourteenth_completes_the_first_cream()
    {
        var host = Kit();
        var gm = GameManager.Instance;
        var script = host.Script<CreamKitScript>();
        // Fetched through Cell15 now, because both are gone once the area completes.
        var container = host.Find("Cell15").ParentObject!;
        WipeFirst(host, 13);

        Assert.Equal(13, gm.CountRay);
        // CountRay counts wiped cells, while Raycast stays 0 until the area is complete and is
        // then 1.
        Assert.Equal(0, gm.Raycast);
        Assert.Equal(0, script.first_creams);
        Assert.True(host.Find("Knife").GetBehaviour<FollowMouse>()!.enabled);
        Assert.True(host.Find("Cake1").SpriteRenderer!.Enabled);

        Wipe(host, "Cell14");

        // Fourteen of the sixteen cells are enough; the last two need no wiping.
        Assert.Equal(14, gm.CountRay);
        Assert.Equal(1, gm.Raycast);
        Assert.Equal(1, script.first_creams);
        Assert.Contains("Quantity Matched", host.LogLines);
        Assert.True(container.IsDestroyed); // with its last two cells
        Assert.Null(host.TryFind("Cell15"));
        Assert.False(host.Find("Cake1").SpriteRenderer!.Enabled);
        // Completion clears the dabs, and the finished cream takes no more: its painter and its
        // touch area are both off.
        Assert.Equal(0, host.Find("Dab_Container").ChildCount);
        var cream = host.Find("Cream1");
        Assert.False(cream.GetBehaviour<DabPainter>()!.enabled);
        Assert.False(cream.TouchArea!.Enabled);
    }

    [Fact]
    public void The_knife_parks_when_a_cream_completes()
    {
        var host = Kit();
        WipeFirst(host, 14);
        // Leaves time for the knife's move to its resting place, which is relative to its parent.
        host.Advance(0.35);
        Near.Equal(new Vector3(1.58f, -0.21f, 0f), host.Find("Knife").LocalPosition);
    }

    [Fact]
    public void A_finger_held_on_one_cell_counts_it_once()
    {
        var host = Kit();
        host.Press(At(host, "Cell6"));
        host.Advance(1.0); // about fifty physics steps
        host.Release();
        Assert.Equal(1, GameManager.Instance.CountRay);
        Assert.Null(host.TryFind("Cell6"));
    }

    [Fact]
    public void The_counts_end_at_14_and_47_and_wiping_after_completion_counts_nothing()
    {
        var host = Kit();
        var gm = GameManager.Instance;
        var script = host.Script<CreamKitScript>();
        // Both points are taken before the fourteenth wipe, which removes these cells along with
        // their container.
        var lastTwo = new[] { At(host, "Cell15"), At(host, "Cell16") };
        WipeFirst(host, 14);
        foreach (var point in lastTwo)
        {
            host.Press(point); // gone with their container: nothing left to count
            host.Frames(3);
            host.Release();
        }
        Assert.Equal(14, gm.CountRay);

        var last = At(host, "Cell2_48");
        for (var k = 1; k <= 47; k++)
        {
            Wipe(host, "Cell2_" + k);
            // Nothing is reported at 46, so the completion found after the loop belongs to the
            // forty-seventh cell.
            if (k == 46)
            {
                Assert.Equal(0, script.second_creams);
            }
        }
        // Cell2_48 is pressed after completion and must not raise the count above 47.
        host.Press(last);
        host.Frames(3);
        host.Release();

        Assert.Equal(47, gm.CountRay2);
        Assert.Equal(1, gm.Raycast2);
        Assert.Equal(1, script.second_creams);
        // Wiping the second area leaves the first area's count alone.
        Assert.Equal(14, gm.CountRay);
        foreach (var covered in (string[])["Cake1_1", "Cake2", "Cream1"])
        {
            Assert.False(host.Find(covered).SpriteRenderer!.Enabled, covered);
        }
        host.Advance(0.35);
        // After the second cream the knife rests at x = 4.13, not at the 1.58 it takes after the
        // first.
        Near.Equal(new Vector3(4.13f, -0.21f, 0f), host.Find("Knife").LocalPosition);
    }

    [Fact]
    public void A_second_visit_counts_from_zero()
    {
        var host = Kit();
        WipeFirst(host, 14);
        Assert.Equal(1, GameManager.Instance.Raycast);

        // Loads the same scene again. The counts must start over even though they are reached
        // through a static Instance, which is read afresh below.
        host.Runtime.Scenes.Load(0);
        host.Frames(2);
        Wipe(host, "Cell1");

        Assert.Equal(1, GameManager.Instance.CountRay);
        Assert.Equal(0, GameManager.Instance.Raycast);
        Assert.Equal(0, host.Script<CreamKitScript>().first_creams);
    }

    [Fact]
    public void The_painter_leaves_one_flat_unturned_dab_a_frame_under_a_finger_over_the_cream()
    {
        var host = Kit();
        var dabs = host.Find("Dab_Container");
        var point = new Vector2(1.15f, -3.5f); // on the cream, between cells
        host.Press(point);
        host.Frames(4);
        // The press runs a frame itself, so 1 + 4 frames give five dabs.
        Assert.Equal(5, dabs.ChildCount);
        var dab = dabs.Children[0];
        Assert.True(dab.ActiveSelf);
        Near.Equal(new Vector3(point, 0f), dab.Position, 1e-3f);
        Assert.Equal(Vector3.Zero, dab.EulerAngles);

        // The finger is still down here, so it is the lack of cream beneath it that stops the
        // dabs, not a release.
        host.DragTo(new Vector2(2.5f, 4.5f), 1); // over nothing touchable
        host.Frames(3);
        Assert.Equal(5, dabs.ChildCount);
        host.Release();
        host.Frames(3);
        Assert.Equal(5, dabs.ChildCount);
    }

    [Fact]
    public void The_knife_eases_three_tenths_of_the_way_to_the_finger_each_frame()
    {
        var host = Kit();
        var knife = host.Find("Knife");
        var start = new Vector2(knife.Position.X, knife.Position.Y);
        var finger = new Vector2(-2f, 4f);
        host.Press(finger);
        // The press runs one frame, which covers 0.3 of the distance. The next covers 0.3 of the
        // remaining 0.7, so the knife is 0.51 of the way there, and it stays there once the finger
        // lifts.
        var once = start + ((finger - start) * 0.3f);
        Near.Equal(new Vector3(once, 0f), knife.Position, 1e-3f);
        host.Frames(1);
        Near.Equal(new Vector3(once + ((finger - once) * 0.3f), 0f), knife.Position, 1e-3f);
        host.Release();
        host.Frames(3);
        Near.Equal(new Vector3(once + ((finger - once) * 0.3f), 0f), knife.Position, 1e-3f);
    }
}
