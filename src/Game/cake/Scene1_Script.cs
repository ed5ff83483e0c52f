using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game;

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

    protected override void OnStart() => StartSequence(Begin());

    public override void Update(float deltaTime) => Stir.Update(this);

    private IEnumerator<Wait> Begin()
    {
        yield return Wait(0.5f);
        Move("Bowl", 0.27f, -0.9f);
        Sound("Entry_Sound");
        yield return Wait(0.3f);
        Game.Tweens.Play("bowl_anim");
        yield return Wait(0.5f);
        Game.Tweens.Pause("bowl_anim");
        Find("Bowl").LocalScale = Vector3.One;
        Sparkle();
        yield return Wait(0.3f);
        Move("Flour", -2.27f, -1.72f, ease: Ease.OutBack);
        Sound("Entry_Sound");
        yield return Wait(0.3f);
        Sound("Add_Ingredients");
        HintHand.Swing(Game, "Flour_Hand", new Vector3(1.33f, 0.78f, 0f), 0.7f, "fh_id").SetEase(Ease.Linear);
        HintHand.Rock(Game, "Flour_Hand", new Vector3(0f, 0f, 12.952f), 0.7f, "fhr_id");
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
        Game.Tweens.Scale(Find("Big_Plate"), new Vector3(0.75f, 0.75f, 1f), 0.3f);
        StartSequence(PlateIn());
    }

    public void win_sound_play() => WinSequence.win_sound_play(Game);

    public IEnumerator<Wait> next_btn()
    {
        yield return Wait(0.2f);
        Navigation.ViaLoadingScreen(Game, SceneKeys.Scene2);
    }

    // The small verbs the steps are written in.

    internal void Move(string name, float x, float y, float duration = 0.3f, Ease ease = Ease.OutQuad) =>
        Game.Tweens.MoveLocal(Find(name), new Vector3(x, y, 0f), duration).SetEase(ease);

    internal void Rotate(string name, float z, float duration = 0.3f) =>
        Game.Tweens.RotateLocal(Find(name), new Vector3(0f, 0f, z), duration);

    internal void Fade(string name, float alpha, float duration) => Game.Tweens.Fade(Find(name), alpha, duration);

    internal void Sound(string name) => SceneSounds.Play(Game, name);

    internal void StopSound(string name) => SceneSounds.Stop(Game, name);

    internal void Sparkle() => Find("2D_PickItem_05").Particles?.Play();

    /// <summary>Shows or hides an object with everything under it.</summary>
    internal void Shown(string name, bool shown) => Find(name).SetActive(shown);

    /// <summary>Shows or hides only an object's own picture (a door that stays a button).</summary>
    internal void SpriteShown(string name, bool shown) => Find(name).Sprite!.Enabled = shown;

    internal void Offer(string item) => Game.MakeDraggable(item, Drops, this);

    /// <summary>Zooms the kitchen in on the bowl (everything stands on the background).</summary>
    private void ZoomIn() => Game.Tweens.Scale(Find("Bg"), new Vector3(1.5f, 1.5f, 1f), 0.3f);

    private void ZoomOut() => Game.Tweens.Scale(Find("Bg"), Vector3.One, 0.3f);

    private void Enter(string name, Vector3 to, Ease ease = Ease.OutQuad)
    {
        Game.Tweens.MoveLocal(Find(name), to, 0.3f).SetEase(ease);
        Sound("Entry_Sound");
    }

    private ISceneObject Marker => bar!.GetChild(1);
}
