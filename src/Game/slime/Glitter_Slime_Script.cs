using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Interaction.Meters;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Slime;

/// <summary>
/// The glitter slime recipe, the shortest of the three, at one station: the bowl jumps onto the table, a bottle of
/// glitter glue, starch, water and a foaming liquid pour into it one after another, and forty strokes of the hand
/// mixer turn them into glitter slime. The slime is kept as "Glitter" for the play scenes, and the end panel's
/// buttons open slime play or slime poking at once.
/// </summary>
public sealed partial class Glitter_Slime_Script : SlimeRecipe
{
    public const string Look = "Glitter";

    /// <summary>The starch box once it is picked up: open, and it stays open.</summary>
    public const string OpenStarch = "s_open";

    public static readonly string[] EndButtons = ["Jiggle_Button", "Slice_Button", "Poking_Button"];

    /// <summary>Stops the mixture's flip loop.</summary>
    public bool mix_helper;

    /// <summary>Counts the hand mixer's strokes in the bowl.</summary>
    public readonly StirMeter<Glitter_Slime_Script> Stir = new(StirSteps);

    protected override DropTable Drops => Glitter_Slime_Drag.Table;

    /// <summary>The stir count (the meter's).</summary>
    public int a => Stir.a;

    /// <summary>Whether the stir meter runs.</summary>
    public bool helper => Stir.helper;

    protected override void OnStart() => StartSequence(Begin());

    public override void Update(float deltaTime) => Stir.Update(this);

    private IEnumerator<Wait> Begin()
    {
        yield return Wait(0.3f);
        StartSequence(enter_exit_sound());
        Jump("Bowl", 0f, 0.44f, 1f, 1, 0.5f, Ease.OutBack);
        yield return Wait(0.3f);
        SlideIn("Bottle1", 2.57f, -0.05f, Ease.Linear);
        yield return Wait(0.3f);
        ShowRings(Find("Bottle1_Ind"), true);
        ShowHint("Bottle1_Ind", "bottle_ind", 0f, 0.81f);
        Offer("Bottle1");
    }

    // Drop actions: the item over the bowl, turned to pour, then its step.

    public void bottle_drag()
    {
        MoveAndTurn(Find("Bottle1"), 0.87f, 2.28f, 120f);
        StartSequence(bottle_wait());
    }

    public void startch_drag()
    {
        MoveAndTurn(Find("Startch"), -1.26f, 2.28f, -76f);
        StartSequence(startch_wait());
    }

    public void water_jug_drag()
    {
        MoveAndTurn(Find("Water_Jug"), -1.04f, 2.01f, -76f);
        StartSequence(water_jug_wait());
    }

    public void foaming_drag()
    {
        MoveAndTurn(Find("Foaming"), 1.63f, 2.24f, 80f);
        StartSequence(foaming_wait());
    }

    /// <summary>The bottle's cap comes off as the bottle is picked up and waits on the table beside it.</summary>
    internal void CapOff()
    {
        Parent("Cap", null);
        Move("Cap", 1.84f, -1.06f);
    }

    /// <summary>The cap goes back on the bottle's neck.</summary>
    internal void CapOn(float duration)
    {
        Parent("Cap", "Bottle1");
        Move("Cap", 0.01f, 0.988f, duration);
    }

    /// <summary>The hint hand of the bottle and the two rings round its fingertip.</summary>
    internal static void ShowRings(ISceneObject hand, bool shown)
    {
        for (var i = 0; i < 2; i++)
        {
            if (hand.GetChild(i).Sprite is { } ring)
            {
                ring.Enabled = shown;
            }
        }
        if (hand.Sprite is { } sprite)
        {
            sprite.Enabled = shown;
        }
    }

    // The end panel's buttons leave at once, with no advert.

    public void jiggle_btn() => Game.Scenes.Load(BuildIndex.SlimePlay);

    public void slice_btn() => Game.Scenes.Load(BuildIndex.SlimePlay);

    public void poking_btn() => Game.Scenes.Load(BuildIndex.SlimePoking);
}
