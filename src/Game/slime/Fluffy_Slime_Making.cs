using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Interaction.Meters;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Slime;

/// <summary>
/// The fluffy slime recipe, in two stations the camera pans between. At the blender: glue, lotion and shaving foam
/// pour into the jar one after another, then one colour of five, then an eye-drop, and the lid is tapped to blend.
/// At the bowl: water and starch, stirred ninety strokes with the spoon. Back at the blender the bowl is tipped
/// into the jar, the lid tapped again, and the slime takes the chosen colour, whose name is kept for the play
/// scenes. The end panel's buttons open slime play or slime poking.
/// </summary>
public sealed partial class Fluffy_Slime_Making : SlimeRecipe
{
    public const float BowlStation = 6.33f;

    /// <summary>Where the chosen colour bottle was when it was pressed (world x, y): where it goes back to.</summary>
    public Vector2 color_pos;

    /// <summary>The colour bottle accepted in the jar.</summary>
    public string? color_name;

    /// <summary>Stop requests of the two flip loops.</summary>
    public bool color_flip;
    public bool startch_flip;

    /// <summary>Counts the spoon's strokes in the second bowl.</summary>
    public readonly StirMeter<Fluffy_Slime_Making> Stir = new(StirSteps);

    protected override DropTable Drops => Fluffy_Slime_Drag.Table;

    protected override bool AdvertOnEndButtons => true;

    /// <summary>The stir count (the meter's).</summary>
    public int a => Stir.a;

    /// <summary>Whether the stir meter runs.</summary>
    public bool helper => Stir.helper;

    protected override void OnStart() => StartSequence(Begin());

    public override void Update(float deltaTime) => Stir.Update(this);

    private IEnumerator<Wait> Begin()
    {
        yield return Wait(0.5f);
        OpenLid();
        yield return Wait(0.3f);
        SlideIn("Bowl", -0.35f, -1.25f);
        yield return Wait(0.3f);
        SlideIn("Glue", 2.49f, -1.36f);
        yield return Wait(0.3f);
        ShowHint("Glue_Ind", "g_ind", 0f, 0.55f);
        Offer("Glue");
    }

    private void OpenLid()
    {
        Rotate("Top", 39.331f);
        Move("Top", -0.09f, 2.79f);
    }

    private void CloseLid()
    {
        Rotate("Top", 0f);
        Move("Top", 0.17f, 2.09f);
    }

    // Drop actions: the item to where it works, turned to pour, then its step.

    public void glue_drag()
    {
        MoveAndTurn(Find("Glue"), 0.97f, 0.98f, 120f);
        StartSequence(glue_wait());
    }

    public void lotion_drag()
    {
        MoveAndTurn(Find("Lotion"), 1.76f, 0.22f, 50f);
        StartSequence(lotion_wait());
    }

    public void shaving_drag()
    {
        MoveAndTurn(Find("Shaving"), 1.51f, 0.6f, 60f);
        StartSequence(shave_wait());
    }

    public void color_drag(ISceneObject bottle)
    {
        foreach (var name in Fluffy_Slime_Drag.ColourBottles)
        {
            Find(name).RemoveDraggable();
        }
        color_name = bottle.Name;
        MoveAndTurn(bottle, 0.66f, 3.28f, 120f);
        StartSequence(color_wait());
    }

    public void drop_drag()
    {
        MoveAndTurn(Find("Drop"), -2.33f, 2.61f, null);
        StartSequence(drop_wait());
    }

    public void jug_drag()
    {
        MoveAndTurn(Find("Jug"), 5.22f, 0.41f, -60f);
        StartSequence(jug_wait());
    }

    public void startch_drag()
    {
        MoveAndTurn(Find("Startch"), 5.02f, 0.73f, -50f);
        StartSequence(startch_wait());
    }

    public void bowl2_drag()
    {
        MoveAndTurn(Find("Bowl2"), 1.09f, 0.8f, 60f);
        StartSequence(bowl2_wait());
    }

    // The end panel's buttons.

    public void jiggle_btn() => EndButton(wait11());

    public void poking_btn() => EndButton(wait12());

    public void squish_btn() => EndButton(wait13());

    public IEnumerator<Wait> wait11() => LoadSoon(BuildIndex.SlimePlay);

    public IEnumerator<Wait> wait12() => LoadSoon(BuildIndex.SlimePoking);

    public IEnumerator<Wait> wait13() => LoadSoon(BuildIndex.SlimePlay);
}
