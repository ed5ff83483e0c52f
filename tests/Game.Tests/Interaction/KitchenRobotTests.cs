using System.Numerics;
using BusyFingers.Platform.Hosting;
using BusyFingers.Game.Interaction.Cues;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Tests.Interaction;

/// <summary>
/// A robot player in the fixture kitchen, through the same pointer path as the window: it misses with the
/// flour, then drops flour and sugar into the bowl, stirs the batter, wipes the cream and takes the next button.
/// </summary>
public class KitchenRobotTests
{
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    [Fact]
    public void A_child_drops_stirs_and_spreads_through_to_the_next_button()
    {
        var host = FixtureScenes.Boot(("kitchen.json", static () => new KitchenScript()), ("kitchen_end.json", static () => null));
        var hand = host.Find("Flour_Hand");
        var tweens = host.Runtime.TweenService;

        // The flour slides in and the hint hand starts pointing at it.
        host.Advance(1.2);
        Assert.Equal(KitchenScript.FlourAt, host.Find("Flour").Position);
        Assert.True(hand.SpriteRenderer!.Enabled);
        Assert.True(tweens.IsPlaying("fh_id") && tweens.IsPlaying("fhr_id"));
        Assert.Single(host.SoundsNamed("Entry_Sound"));

        // A miss: the hand hides while the flour is held, the flour snaps home and the hand comes back.
        host.PressOn("Flour");
        Assert.False(hand.SpriteRenderer.Enabled);
        host.DragTo(new Vector2(2.2f, 3.5f), 8);
        host.Release();
        Assert.Equal(KitchenScript.FlourAt, host.Find("Flour").Position);
        Assert.Single(host.SoundsNamed("Up_Sound"));
        Assert.True(hand.SpriteRenderer.Enabled);
        Assert.True(tweens.IsPlaying("fh_id"));

        // Into the bowl: the hand stays hidden and the sugar follows.
        host.DragObject("Flour", new Vector2(0f, 0.6f));
        Assert.Single(host.SoundsNamed("Add"));
        Assert.False(hand.SpriteRenderer.Enabled);
        Assert.Equal(2, host.SoundsNamed("Down_Sound").Count());
        Assert.True(host.AdvanceUntil(() => host.Find("Sugar").GetBehaviour<DragItem>() != null, 3.0));
        Assert.Single(host.SoundsStarted, s => s.Source.StartsWith("Win_Sound", StringComparison.Ordinal));
        host.DragObject("Sugar", new Vector2(0.3f, 0.9f));
        Assert.Equal(2, host.SoundsNamed("Add").Count());

        // The mixer arrives; back-and-forth strokes inside its clamps fill the batter until it leaves.
        var mixer = host.Find("Mixer");
        Assert.True(host.AdvanceUntil(() => mixer.GetBehaviour<DragItem>() != null, 3.0));
        host.PressOn("Mixer");
        Assert.True(host.Find("Mixer_Sound").AudioSource!.IsPlaying);
        var strokes = 0;
        while (mixer.GetBehaviour<DragItem>() != null && strokes++ < 30)
        {
            host.DragTo(new Vector2(strokes % 2 == 0 ? 0.2f : 1.75f, 0.3f), 4);
        }
        host.Release();
        Assert.True(host.Script<KitchenScript>().meter.IsComplete);
        Assert.Equal(8, host.Script<KitchenScript>().meter.a);
        Assert.False(host.Find("Mixer_Sound").AudioSource!.IsPlaying);
        host.Advance(0.6);
        Assert.Equal(1f, host.Find("Batter").SpriteRenderer!.Alpha, 3);

        // The cream: the knife comes in and the finger wipes the cells row by row, leaving dabs.
        var cells = host.Find("Colliders");
        Assert.True(host.AdvanceUntil(() => cells.ActiveSelf, 3.0));
        var knife = host.Find("Knife");
        var path = Enumerable.Range(1, 16).Select(k => HeadlessHost.TouchPoint(host.Find("Cell" + k))).ToList();
        host.Press(path[0]);
        var dabsSeen = 0;
        foreach (var point in path.Skip(1))
        {
            host.DragTo(point, 4);
            dabsSeen = Math.Max(dabsSeen, host.Find("Dab_Container").ChildCount);
            if (GameManager.Instance.Raycast != 0)
            {
                break;
            }
            Assert.True(Vector2.Distance(Flat(knife.Position), point) < 1.2f, "the knife follows the finger");
        }
        host.Release();
        Assert.Equal(14, GameManager.Instance.CountRay);
        Assert.Equal(1, GameManager.Instance.Raycast);
        Assert.True(dabsSeen > 10, $"only {dabsSeen} dabs were left under the finger");
        Assert.True(cells.IsDestroyed);
        Assert.False(host.Find("Cake1").SpriteRenderer!.Enabled);
        host.Frames(1);
        Assert.Equal(0, host.Find("Dab_Container").ChildCount);

        // The win: a random win sound, three confetti bursts and the next button sliding in.
        var winsBefore = host.SoundsStarted.Count(s => s.Source.StartsWith("Win_Sound", StringComparison.Ordinal));
        host.Advance(0.3);
        Assert.Equal(winsBefore + 1, host.SoundsStarted.Count(s => s.Source.StartsWith("Win_Sound", StringComparison.Ordinal)));
        Assert.All(["pp1", "pp2", "pp3"], p => Assert.True(host.Find(p).Emitter!.IsPlaying, p));
        host.Advance(0.3);
        Assert.Equal(WinSequence.NextButtonOnScreen, host.Find("Next_Button").LocalPosition);
        Near.Equal(new Vector3(1.58f, -0.21f, 0f), knife.LocalPosition);

        host.Tap("Next_Button");
        host.Advance(0.25);
        Assert.Equal(1, host.CurrentIndex);
    }
}
