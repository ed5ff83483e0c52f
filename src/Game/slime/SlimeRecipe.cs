using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Slime;

/// <summary>
/// What the three slime recipes share: one drop action and one step sequence per ingredient, pours of one shape
/// (<see cref="Pour{TScript}"/>), hint hands swinging under tween ids, the entry sound started a moment after
/// something slides in, the random win sound, a stir meter of the scene's stir item, and three end buttons that
/// each open a play scene, after an interstitial where the recipe asks for one.
/// </summary>
public abstract class SlimeRecipe : SceneScript
{
    public const string EnterExitSound = "Enter_Exit_Sound";

    /// <summary>The stir item whose strokes the meter counts (set in the scene).</summary>
    public ISceneObject? obj;

    /// <summary>Stroke length along x (the scene may set another).</summary>
    public float threshold = 0.5f;

    /// <summary>Whether the end buttons ask for an interstitial before they load (not every recipe's do).</summary>
    protected abstract bool AdvertOnEndButtons { get; }

    /// <summary>Plays the entry sound 0.15 s after something starts to slide into view.</summary>
    public IEnumerator<Wait> enter_exit_sound()
    {
        yield return Wait(0.15f);
        Sound(EnterExitSound);
    }

    /// <summary>Slides an object into view with the entry sound.</summary>
    internal ITween SlideIn(string name, float x, float y, Ease ease = Ease.OutQuad)
    {
        StartSequence(enter_exit_sound());
        return Move(name, x, y, 0.3f, ease);
    }

    internal ITween SlideIn(string name, Vector3 to) => SlideIn(name, to.X, to.Y);

    /// <summary>Shows a hint hand and swings it to a local point and back forever, 0.3 s each way, under an id.</summary>
    internal ITween ShowHint(string hand, string id, float x, float y) => HintSwing(hand, new Vector3(x, y, 0f), 0.3f, id);

    /// <summary>A drop action's two tweens at once: the item to where it works, and turned to pour.</summary>
    internal void MoveAndTurn(ISceneObject item, float x, float y, float? turn)
    {
        Move(item, new Vector3(x, y, 0f));
        if (turn is { } degrees)
        {
            Rotate(item, new Vector3(0f, 0f, degrees), 0.3f);
        }
    }

    /// <summary>
    /// A pour, from the moment the item was dropped: the stream runs while its layer grows, stops with the win sound
    /// and a burst, the pourer turns upright and leaves, the next item slides in, and the step ends.
    /// </summary>
    internal IEnumerable<Wait> Pour<TScript>(RecipePour<TScript> plan) where TScript : SlimeRecipe
    {
        yield return Wait(0.3f);
        PlayParticles(plan.Particles);
        Sound(plan.Sound);
        Scale(plan.Layer, 1f, 1f, plan.Duration);
        yield return Wait(plan.Duration);

        StopSound(plan.Sound);
        StopParticles(plan.Particles);
        win_sound_play();
        PlayParticles(plan.Burst);
        yield return Wait(0.3f);

        Rotate(plan.Pourer, 0f);
        Move(plan.Pourer, plan.Exit, 0.3f, plan.ExitEase);
        yield return Wait(0.3f);

        if (plan.Next is var (next, to))
        {
            SlideIn(next, to);
            yield return Wait(0.3f);
        }
        plan.Then((TScript)this);
    }

    /// <summary>
    /// A drop-table row of the recipe's draggable items that have a hint hand: pressing it pauses the hand's swing,
    /// hides it and puts it at the world origin; a miss sends the item home and brings the hand back swinging.
    /// </summary>
    internal static DropEntry Hinted(string item, DropZone zone, string action, string hand, string id) => new(item)
    {
        Zone = zone,
        Action = action,
        OnPress = [DragStep.PauseTweens(id), DragStep.Hide(hand), DragStep.SetPosition(hand, Vector3.Zero)],
        OnMiss = [DragStep.PlayTweens(id), DragStep.Show(hand)],
    };

    /// <summary>An end button: an interstitial where the recipe asks for one, then the step sequence that loads.</summary>
    internal void EndButton(IEnumerator<Wait> thenLoad)
    {
        if (AdvertOnEndButtons)
        {
            Game.Ads.ShowInterstitial();
        }
        StartSequence(thenLoad);
    }

    /// <summary>The end buttons' step sequence: 0.2 s, then the play scene.</summary>
    internal IEnumerator<Wait> LoadSoon(int buildIndex)
    {
        yield return Wait(0.2f);
        Game.Scenes.Load(buildIndex);
    }
}
