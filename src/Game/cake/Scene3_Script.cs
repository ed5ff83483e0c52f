using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Cake;

/// <summary>
/// Cake scene 3: the cloth bag is opened, the ball in the colour picked in scene 2 goes in, the bag is closed and
/// hit twice with the hammer (the ball cracks, then crumbles), the powder is poured onto the warmer's plate and
/// the candle under it is lit. Its next button loads cake scene 4 directly.
/// </summary>
public sealed partial class Scene3_Script : SceneScript
{
    private const string Bag = "Bag";

    /// <summary>The bag's hint hand rocks about x, tapping at the bag.</summary>
    private static readonly Vector3 TapRock = new(-35f, 0f, 82.838f);

    /// <summary>Hammer hits completed: 0 at the start, 2 when the hammer leaves.</summary>
    public int hammer_helper;

    protected override DropTable Drops => Scene3_Drag;

    protected override void OnStart() => StartSequence(Begin());

    private IEnumerable<Wait> Begin()
    {
        yield return Wait(0.3f);
        Enter(Bag, 0.16f, -0.43f);
        yield return Wait(0.3f);
        HintRock("Hand_Indication", TapRock, 0.3f, "hand_ind1");
        ButtonOn(Bag, true);
    }

    /// <summary>First tap on the bag: it opens and the ball comes in on its shelf.</summary>
    public IEnumerator<Wait> bag_btn()
    {
        yield return Wait(0.2f);
        ButtonOn(Bag, false);
        HintPark("Hand_Indication", null, "hand_ind1");
        yield return Wait(0.1f);
        SetSprite(Bag, "cover2");
        Sparkle();
        win_sound_play();
        yield return Wait(0.2f);
        SetSpriteIfAny("Ball", ChosenColour.Of("_ball"));
        Enter("Stick", -2.1f, 1.14f);
        yield return Wait(0.3f);
        HintSwing("Hand_Indication2", new Vector3(0.74f, -0.25f, 0f), 0.5f, "hand_ind2");
        Offer("Ball");
    }

    /// <summary>The ball drops into the open bag (its place is on the shelf's own axes until it joins the bag).</summary>
    public void ball_drag()
    {
        Move("Ball", 2.23f, -2.17f);
        Sound("Add");
        StartSequence(wait1());
    }

    private IEnumerable<Wait> wait1()
    {
        Rotate("Hand_Indication", new Vector3(0f, 0f, 82.838f), 0.1f);
        yield return Wait(0.3f);
        Parent("Ball", Bag);
        HintReplay("Hand_Indication", "hand_ind1");
        Move("Stick", -5.38f, 1.14f);
        SetPressAction(Bag, nameof(bag_btn2));
        ButtonOn(Bag, true);
        win_sound_play();
        Sparkle();
    }

    /// <summary>Second tap on the bag: it closes over the ball and the hammer comes.</summary>
    public IEnumerator<Wait> bag_btn2()
    {
        yield return Wait(0.2f);
        ButtonOn(Bag, false);
        HintPark("Hand_Indication", null, "hand_ind1");
        SetSprite(Bag, "cover");
        Sparkle();
        win_sound_play();
        yield return Wait(0.3f);
        Enter("Hammer", 1.84f, 1.12f);
        yield return Wait(0.3f);
        OfferHammer();
    }

    /// <summary>Tap on the candle: the flame lights and the scene is won.</summary>
    public IEnumerator<Wait> candle_btn()
    {
        yield return Wait(0.2f);
        ButtonOn("Candle", false);
        HintPark("Hand_Indication3", null, "hand_ind3");
        Shown("Fire", true);
        Sound("Fire_Sound");
        yield return Wait(1.5f);
        Win();
    }

    public IEnumerator<Wait> next_btn()
    {
        yield return Wait(0.3f);
        LoadNextIndex();
    }
}
