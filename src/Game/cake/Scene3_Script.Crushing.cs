using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Cake;

/// <summary>Cake scene 3: two hammer hits crush the ball, then the bag pours the powder onto the warmer's plate.</summary>
public sealed partial class Scene3_Script
{
    /// <summary>The hammer turns about its grip; its touch area covers the handle and head, up and to the left of it.</summary>
    private static readonly Vector2 HammerTouchSize = new(1.7f, 2.0f);
    private static readonly Vector2 HammerTouchCenter = new(-0.65f, 0.86f);

    private static readonly PourPlan<Scene3_Script> BagPour = new()
    {
        Pourer = Bag,
        Particles = ["Bag_Particle"],
        Sound = "Flour_Sound",
        Duration = 3f,
        // The heap grows on the plate while the crumbs inside the bag run out.
        Fills = [new("Plate_Color", Vector3.One), new("Ball", new Vector3(0f, 0f, 1f))],
        WinAt = PourMoment.StreamEnd,
        SparkleAt = PourMoment.StreamEnd,
        Leave = (Bag, new Vector3(5.86f, -0.36f, 0f), 0.3f, Ease.OutQuad),
        Then = s => s.OfferCandle(),
    };

    private void OfferHammer()
    {
        TouchArea("Hammer", HammerTouchSize, HammerTouchCenter);
        Offer("Hammer");
        PlayParticles("2D_PickItem_01");
    }

    public void hammer_hit_drag()
    {
        Move("Hammer", 2.32f, -1.34f);
        Sound("Add");
        StartSequence(hammer_wait());
    }

    /// <summary>One hit: the hammer swings back and down, the ball cracks (first hit) or crumbles (second).</summary>
    private IEnumerable<Wait> hammer_wait()
    {
        yield return Wait(0.3f);
        Rotate("Hammer", -28f);
        yield return Wait(0.3f);
        Rotate("Hammer", 35f);
        yield return Wait(0.3f);
        var stage = hammer_helper switch
        {
            0 => "1_Hit",
            1 => "2_Hit",
            _ => null,
        };
        if (stage != null)
        {
            SetSpriteIfAny("Ball", ChosenColour.Of(stage));
            Sound("Crush_Sound");
        }
        yield return Wait(0.2f);
        Move("Hammer", 1.84f, 1.12f);
        Rotate("Hammer", 0f);
        yield return Wait(0.3f);
        hammer_helper++;
        if (hammer_helper == 1)
        {
            OfferHammer();
            yield break;
        }
        Move("Hammer", 5.73f, -0.17f);
        yield return Wait(0.3f);
        Move(Bag, -2.22f, 2.32f);
        Scale(Bag, 0.6f, 0.6f, 0.3f);
        win_sound_play();
        Sparkle();
        yield return Wait(0.3f);
        Enter("Candle_Frame", 0f, -1.09f);
        yield return Wait(0.3f);
        Offer(Bag);
    }

    public void bag_drag()
    {
        SetSprite(Bag, "cover2");
        Move(Bag, 0.02f, 2.44f);
        Rotate(Bag, new Vector3(0f, 0f, -180f), 0.3f);
        StartSequence(bag_wait());
    }

    private IEnumerable<Wait> bag_wait()
    {
        SetMaterial("Bag_Particle", ChosenColour.Of("_Material"));
        SetSpriteIfAny("Plate_Color", ChosenColour.Of("_P"));
        foreach (var step in Pour(BagPour))
        {
            yield return step;
        }
    }

    private void OfferCandle()
    {
        HintRock("Hand_Indication3", TapRock, 0.3f, "hand_ind3");
        ButtonOn("Candle", true);
    }
}
