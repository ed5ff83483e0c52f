using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Kit.Panels;

namespace BusyFingers.Game.Cake;

/// <summary>
/// Cake scene 8's steps: an item pressed in a panel flies onto the cake and settles, the step's next button appears,
/// and the next button opens the next panel; the board's next button carries the cake on into cake scene 9.
/// </summary>
public sealed partial class Scene8_Script
{
    public void box_panel_work(ISceneObject item) => StartSequence(box_wait(Place(Box, item)));

    public void kit1_panel_work(ISceneObject item) => StartSequence(Settle(Place(Kit1, item), Kit1));

    public void kit2_panel_work(ISceneObject item) => StartSequence(Settle(Place(Kit2, item), Kit2));

    public void lipstick1_panel_work(ISceneObject item) => StartSequence(Settle(Place(Lipstick1, item), Lipstick1));

    public void lipstick2_panel_work(ISceneObject item) => StartSequence(Settle(Place(Lipstick2, item), Lipstick2));

    public void nail_polish_panel_work(ISceneObject item) => StartSequence(Settle(Place(NailPolish, item), NailPolish));

    public void plank_panel_work(ISceneObject item) => StartSequence(plank_wait(Place(Plank, item)));

    public IEnumerator<Wait> box_next_btn() => NextStep(Box, Kit1);

    public IEnumerator<Wait> kit1_next_btn() => NextStep(Kit1, Kit2);

    public IEnumerator<Wait> kit2_next_btn() => NextStep(Kit2, Lipstick1);

    public IEnumerator<Wait> lipstick1_next_btn() => NextStep(Lipstick1, Lipstick2);

    public IEnumerator<Wait> lipstick2_next_btn() => NextStep(Lipstick2, NailPolish);

    public IEnumerator<Wait> nail_polish_next_btn() => NextStep(NailPolish, Plank);

    /// <summary>The decorated cake is kept for cake scene 9, which loads directly after an advert request.</summary>
    public IEnumerator<Wait> plank_btn()
    {
        // Leaving now: the home button must not take the kept cake to the chooser, nor a board still settling bring
        // this button back.
        ButtonOf(HomeButton).Enabled = false;
        opened = null;
        yield return Wait(0.2f);
        NextShown(Plank.Next, false);
        yield return Wait(0.2f);
        Panels.CloseAll(this);
        Game.Scenes.KeepAcrossLoads(Find(CakeContainer));
        Game.Ads.ShowInterstitial();
        yield return Wait(0.2f);
        LoadNextIndex();
    }

    /// <summary>The item flies from the finger to its place; the panel's items stop wiggling for a stalled child.</summary>
    private ISceneObject Place(DecorStep step, ISceneObject item)
    {
        button_sound();
        Obj_1 = ItemPlacement.Place(this, step.Placement, item.Name);
        ForEachItem(step, StopNudging);
        return Obj_1;
    }

    /// <summary>
    /// The box flies up over the cake and drops into place behind it; once down, the box placed before it (if any) goes,
    /// so after quick presses each settle takes one older box away and only the newest stays.
    /// </summary>
    private IEnumerator<Wait> box_wait(ISceneObject placed)
    {
        yield return Wait(0.3f);
        Move(placed, BoxSettled);
        win_sound_play();
        SparkleAt(Find(Box.Placement.Container).TransformPoint(BoxSettled));
        yield return Wait(0.3f);
        SpriteOf(placed).SortingOrder = Box.SettledOrder;
        ItemPlacement.KeepNewest(Game, Find(Box.Placement.Container));
        NextShownWhileOpen(Box);
    }

    /// <summary>A kit part, a lipstick or the polish has arrived: praise, and it takes its layer.</summary>
    private IEnumerator<Wait> Settle(ISceneObject placed, DecorStep step)
    {
        yield return Wait(0.3f);
        win_sound_play();
        SparkleAt(placed.Position);
        SpriteOf(placed).SortingOrder = step.SettledOrder;
        NextShownWhileOpen(step);
    }

    /// <summary>The board slides down under the cake; the kit is done, with confetti.</summary>
    private IEnumerator<Wait> plank_wait(ISceneObject placed)
    {
        yield return Wait(0.3f);
        win_sound_play();
        Move(placed, PlankSettled);
        SpriteOf(placed).SortingOrder = Plank.SettledOrder;
        yield return Wait(0.3f);
        NextShownWhileOpen(Plank);
        foreach (var confetti in (ReadOnlySpan<string>)["pp3", "pp2", "pp1"])
        {
            PlayParticles(confetti);
        }
    }

    private IEnumerator<Wait> NextStep(DecorStep done, DecorStep next)
    {
        opened = null;
        yield return Wait(0.2f);
        NextShown(done.Next, false);
        yield return Wait(0.2f);
        Open(next);
    }

    /// <summary>Opens a step's panel (the others hide, its list glides) and its items wait for the child's press.</summary>
    private void Open(DecorStep step)
    {
        opened = step;
        Panels.Open(this, step.Panel);
        ForEachItem(step, Nudge);
    }

    /// <summary>
    /// The next button of a step whose item has settled, unless the child has already gone on: an item pressed just
    /// before next settles after its step is over, and must not bring that step's button back over the next step.
    /// </summary>
    private void NextShownWhileOpen(DecorStep step)
    {
        if (opened == step)
        {
            NextShown(step.Next, true);
        }
    }

    /// <summary>A step's next button shows and takes presses, or hides and takes none.</summary>
    private void NextShown(string next, bool shown)
    {
        if (shown)
        {
            Shown(next, true);
            ButtonOn(next, true);
        }
        else
        {
            ButtonOn(next, false);
            Shown(next, false);
        }
    }

    private void SparkleAt(Vector3 world)
    {
        Find(SparkleObject).Position = world;
        Sparkle();
    }

    /// <summary>Every item button of a step's panel.</summary>
    private void ForEachItem(DecorStep step, Action<ISceneObject> act) => ForEachButton(Required(step.Panel.Panel(this), step.Panel.Name + " panel"), act);

    private static void ForEachButton(ISceneObject root, Action<ISceneObject> act)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.Button != null)
            {
                act(child);
            }
            ForEachButton(child, act);
        }
    }
}
