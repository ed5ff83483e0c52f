using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Interaction.Meters;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Cake;

/// <summary>
/// Cake scene 5: eight pieces of butter above a pan are tapped one by one and drop into it under gravity;
/// after the eighth tap a spoon comes in and stirring melts the butter in stages while the bar fills; then
/// the spoon leaves, the win plays and the next button goes straight on to cake scene 6.
/// </summary>
public sealed partial class Scene5_Script : SceneScript
{
    /// <summary>Butter taps so far, a tap on a piece already fallen included.</summary>
    public int butter;

    /// <summary>Set once the eighth tap has started the spoon's arrival.</summary>
    public bool butter_helper;

    /// <summary>The spoon whose strokes the stir meter counts (set in the scene).</summary>
    public ISceneObject? obj;

    /// <summary>Stroke length along x (the scene may set another).</summary>
    public float threshold = 0.5f;

    /// <summary>The progress bar; its second child is the marker (set in the scene).</summary>
    public ISceneObject? bar;

    /// <summary>The height of the pan's floor, where the butter pieces lie (set in the scene).</summary>
    public float panFloor = -0.35f;

    /// <summary>Stirring is finished: the melted butter stops bubbling.</summary>
    public bool mixture_helper;

    /// <summary>Counts the spoon's strokes and melts the butter as it goes.</summary>
    public readonly StirMeter<Scene5_Script> Stir = new(StirSteps);

    /// <summary>Taps that bring the spoon in.</summary>
    public const int TapsForSpoon = 8;

    protected override DropTable Drops => Scene5_Drag;

    protected override void OnStart()
    {
        PlayParticles("2D_PickItem_01");
        for (var k = 1; k <= Pieces; k++)
        {
            Nudge(Piece(k));
        }
    }

    public override void Update(float deltaTime)
    {
        if (!butter_helper && butter == TapsForSpoon)
        {
            butter_helper = true;
            StartSequence(wait1());
        }
        Stir.Update(this);
    }

    public override void FixedUpdate(float step) => HoldLandedPieces();

    public void b1_btn() => TapButter(1);
    public void b2_btn() => TapButter(2);
    public void b3_btn() => TapButter(3);
    public void b4_btn() => TapButter(4);
    public void b5_btn() => TapButter(5);
    public void b6_btn() => TapButter(6);
    public void b7_btn() => TapButter(7);
    public void b8_btn() => TapButter(8);

    /// <summary>The eighth tap: the pieces are held in the pan, the spoon comes in and falls onto the butter.</summary>
    private IEnumerator<Wait> wait1()
    {
        yield return Wait(0.5f);
        StartHoldingPieces();
        yield return Wait(0.5f);
        win_sound_play();
        Sparkle();
        Enter("Spoon", 0.34f, 0.58f);
        yield return Wait(0.3f);
        Offer("Spoon");
        Gravity("Spoon", true);
        Stir.Start(Required(obj, nameof(obj)), threshold);
        Required(bar, nameof(bar)).SetActive(true);
        Shown("Rotate_Object", true);
        Sound("Fry_Sound");
    }

    private IEnumerator<Wait> spoon_wait()
    {
        yield return Wait(0.3f);
        Required(bar, nameof(bar)).SetActive(false);
        Shown("Rotate_Object", false);
        Move("Spoon", 0.41f, 7.43f);
        yield return Wait(0.3f);
        Win();
    }

    public IEnumerator<Wait> next_btn()
    {
        yield return Wait(0.2f);
        LoadNextIndex();
    }
}
