using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Interaction.Meters;
using BusyFingers.Game.Kit;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Cake;

/// <summary>
/// Cake scene 1: seven ingredients go into the bowl one after another, the mixer stirs the batter until the
/// bar is full, the batter is poured into the cake tin, the tin bakes in the oven, and the cake comes out.
/// Every step is a step sequence that ends by offering the next item.
/// </summary>
public sealed partial class Scene1_Script : SceneScript
{
    /// <summary>The mixer whose strokes the stir meter counts (set in the scene).</summary>
    public ISceneObject? obj;

    /// <summary>Stroke length along x (the scene may set another).</summary>
    public float threshold = 0.5f;

    /// <summary>The progress bar; its second child is the marker that moves along local x (set in the scene).</summary>
    public ISceneObject? bar;

    /// <summary>Stirring is finished: the batter stops flipping.</summary>
    public bool mixture_helper;

    /// <summary>Counts the mixer's strokes and changes the batter as it goes.</summary>
    public readonly StirMeter<Scene1_Script> Stir = new(StirSteps);

    protected override DropTable Drops => DropsTable;

    protected override void OnStart() => StartSequence(Begin());

    public override void Update(float deltaTime) => Stir.Update(this);

    private IEnumerable<Wait> Begin()
    {
        yield return Wait(0.5f);
        Enter("Bowl", 0.27f, -0.9f);
        yield return Wait(0.3f);
        Game.Tweens.Play("bowl_anim");
        yield return Wait(0.5f);
        Game.Tweens.Pause("bowl_anim");
        Find("Bowl").LocalScale = Vector3.One;
        Sparkle();
        yield return Wait(0.3f);
        Enter("Flour", -2.27f, -1.72f, Ease.OutBack);
        yield return Wait(0.3f);
        Sound("Add_Ingredients");
        HintSwing("Flour_Hand", new Vector3(1.33f, 0.78f, 0f), 0.7f, "fh_id").SetEase(Ease.Linear);
        HintRock("Flour_Hand", new Vector3(0f, 0f, 12.952f), 0.7f, "fhr_id");
        Offer("Flour");
    }

    // Drop actions: each tweens the item to where it works and starts its step.

    public void flour_drag()
    {
        Move("Flour", 1.71f, 1.61f);
        Rotate("Flour", 80f);
        Game.Tweens.Play("flour_anim");
        StartSequence(Pour(FlourPour));
    }

    public void sugar_drag()
    {
        Move("Sugar_Spoon", 1.44f, 2.37f);
        Sound("Add");
        Game.Tweens.Play("sugar_anim");
        StartSequence(Pour(SugarPour));
    }

    public void egg1_drag()
    {
        Move("Egg1", 0.37f, 1.04f);
        Sound("Add");
        StartSequence(CrackEgg("Egg1", "Egg1_in_Bowl", new Vector3(-0.62f, -0.05f, 0f), "Egg2", new Vector3(-2.31f, -1.92f, 0f)));
    }

    public void egg2_drag()
    {
        Move("Egg2", 0.37f, 1.04f);
        Sound("Add");
        StartSequence(CrackEgg("Egg2", "Egg2_in_Bowl", new Vector3(0.59f, 0.12f, 0f), "Milk", new Vector3(-2.29f, -1.8f, 0f)));
    }

    public void milk_drag()
    {
        Move("Milk", -1.5f, 1.07f);
        Rotate("Milk", -50f);
        Sound("Add");
        Game.Tweens.Play("milk_anim");
        StartSequence(Pour(MilkPour));
    }

    public void butter_drag()
    {
        Move("Butter_Plate", 1.78f, 0.61f);
        Rotate("Butter_Plate", 50f);
        Sound("Add");
        Game.Tweens.Play("butter_anim");
        StartSequence(MeltButter());
    }

    public void flavour_bowl_drag()
    {
        Move("Flavour_Bowl", -1.01f, 1.37f);
        Rotate("Flavour_Bowl", -70f);
        Sound("Add");
        Game.Tweens.Play("flavour_anim");
        StartSequence(Pour(FlavourPour));
    }

    public void bowl_drag()
    {
        Move("Bowl", 1.69f, 1.62f);
        Rotate("Bowl", 70f);
        Sound("Add");
        Game.Tweens.Play("bowl_anim");
        StartSequence(PourBatter());
    }

    public void big_plate_drag()
    {
        Move("Big_Plate", -0.36f, -0.79f);
        Scale("Big_Plate", new Vector3(0.75f, 0.75f, 1f), 0.3f);
        StartSequence(PlateIn());
    }

    public IEnumerator<Wait> next_btn()
    {
        yield return Wait(0.2f);
        Navigation.ViaLoadingScreen(Game, SceneKeys.Scene2);
    }

    /// <summary>Zooms the kitchen in on the bowl (everything stands on the background).</summary>
    private void ZoomIn() => Zoom("Bg", 1.5f);

    private void ZoomOut() => Zoom("Bg", 1f);
}
