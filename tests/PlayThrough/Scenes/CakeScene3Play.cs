/*
 * Plays cake scene 3 as a lazy sequence of steps that act on scene objects by name and check what
 * they show. Arrange puts the colour and scene key into the shared GameManager, and Play passes
 * the same colour to the static StepsIn, which yields the whole script in order. The waits gate
 * what follows: an item is dragged once it is offered, and a button is tapped once it is enabled.
 * Reordering steps therefore breaks the script even when each one is right by itself. Labels mark
 * the moments named by the constants and by In.
 */
using System.Numerics;
using BusyFingers.Game.Cake;
using BusyFingers.Game.Shell;
using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// A child crushes the colour ball into powder in cake scene 3: the bag opens, the ball let go beside it jumps back,
/// the ball goes in, the bag closes, two hammer hits crush it, the bag pours the powder on the warmer's plate, the
/// candle is lit, and the next button leads straight on to cake scene 4.
/// </summary>
public sealed class CakeScene3Play(string colour) : PlayScript
{
    public const string Starts = "cake scene 3 starts";
    public const string BagOpened = "bag opened";
    public const string BallMissed = "ball missed";
    public const string BagClosed = "bag closed";
    public const string FirstHit = "first hit";
    public const string SecondHit = "second hit";
    public const string CandleLit = "candle lit";
    public const string Next = "next";

    /// <summary>
    /// The later check wants the ball at (0.13, -1.03), a few hundredths from here, so moving this
    /// point can break that check as well as the drop.
    /// </summary>
    public static readonly Vector2 IntoBag = new(0.15f, -1.0f);
    /// <summary>
    /// Level with IntoBag but 1.95 units to its left, so only the sideways distance makes this drop
    /// a miss.
    /// </summary>
    public static readonly Vector2 BesideBag = new(-1.8f, -1.0f);
    /// <summary>The hammer is held by its head: let go here, its grip (its pivot) lands beside the bag.</summary>
    public static readonly Vector2 OnBag = new(1.3f, -1.3f);
    public static readonly Vector2 OverWarmer = new(0.1f, 0.3f);

    public CakeScene3Play()
        : this("Purple")
    {
    }

    /// <summary>
    /// Builds the label of a drop that succeeds: In("Ball") gives "Ball in".
    /// </summary>
    public static string In(string item) => $"{item} in";

    public override string Name => "cake3";
    public override int Start => BuildIndex.CakeScene3;

    /// <summary>The colour picked on cake scene 2's panel.</summary>
    public override void Arrange()
    {
        // Must be the colour StepsIn is given, because the expected sprite names are built from
        // it.
        GameManager.Instance.color = colour;
        GameManager.Instance.scene_name = SceneKeys.Scene3;
    }

    protected override IEnumerable<Step> Play() => StepsIn(colour);

    public static IEnumerable<Step> StepsIn(string colour)
    {
        // Names repeat the colour on both sides of the slash: with Purple, the first hit's sprite
        // is "Purple/Purple1_Hit".
        var c = colour;
        yield return WaitUntil("cake scene 3 shows", v => v.Index == BuildIndex.CakeScene3, 1) with { Label = Starts };
        yield return WaitUntil("the bag takes a tap", v => v.Find("Bag").TapButton!.Enabled, 2);
        yield return Advance(0.2);
        yield return Look("bag-to-tap");
        yield return Tap("Bag") with { Label = BagOpened };
        yield return WaitUntil("the ball is offered", v => v.IsOffered("Ball"), 2);
        yield return Check($"the ball is {c}", v => Assert.Equal($"{c}/{c}_ball", v.Find("Ball").SpriteRenderer!.Sprite));
        yield return Advance(0.25);
        yield return Look("ball-offered");
        // The miss comes before the real drop, so the next drag also shows that the ball can still
        // be picked up after jumping back.
        yield return Drag("Ball", BesideBag) with { Label = BallMissed };
        yield return Check("a ball let go beside the bag jumps back to its shelf and its hand swings again", v =>
        {
            Assert.True(Vector3.Distance(new Vector3(0f, 0.4f, 0f), v.Find("Ball").LocalPosition) < 1e-4f, $"the ball is at {v.Find("Ball").LocalPosition}");
            Assert.True(v.Find("Hand_Indication2").SpriteRenderer!.Enabled);
            Assert.True(v.TweenPlaying("hand_ind2"));
        });
        yield return Drag("Ball", IntoBag) with { Label = In("Ball") };
        yield return WaitUntil("the bag takes its second tap", v => v.Find("Bag").TapButton!.Enabled, 2);
        yield return Check("the ball is in the bag where it fell", v =>
        {
            // Once inside, the ball is a child of the bag, so its place is compared in world
            // coordinates; on the shelf it was compared locally.
            var ball = v.Find("Ball");
            Assert.Same(v.Find("Bag"), ball.ParentObject);
            Assert.True(Vector3.Distance(new Vector3(0.13f, -1.03f, 0f), ball.Position) < 1e-3f, $"the ball is at {ball.Position}");
            // The same button serves both taps, so being enabled does not tell which one is due;
            // the press action does.
            Assert.Equal(nameof(Scene3_Script.bag_btn2), v.Find("Bag").TapButton!.PressAction);
        });
        yield return Tap("Bag") with { Label = BagClosed };
        yield return WaitUntil("the hammer is offered", v => v.IsOffered("Hammer"), 2);
        yield return Look("hammer-offered");
        yield return Drag("Hammer", OnBag) with { Label = FirstHit };
        yield return Advance(0.75);
        yield return Look("hammer-striking");
        // A fresh offer marks the end of the first hit, so the sprite is read before the second
        // hit replaces it.
        yield return WaitUntil("the hammer is offered again", v => v.IsOffered("Hammer"), 2);
        yield return Check("the first hit cracked the ball", v => Assert.Equal($"{c}/{c}1_Hit", v.Find("Ball").SpriteRenderer!.Sprite));
        yield return Drag("Hammer", OnBag) with { Label = SecondHit };
        yield return WaitUntil("the bag is offered to pour", v => v.IsOffered("Bag"), 3);
        yield return Check("the second hit crumbled it", v => Assert.Equal($"{c}/{c}2_Hit", v.Find("Ball").SpriteRenderer!.Sprite));
        yield return Look("bag-lifted-candle-in");
        yield return Drag("Bag", OverWarmer) with { Label = In("Bag") };
        yield return Advance(1.8);
        yield return Look("pouring");
        yield return WaitUntil("the candle takes a tap", v => v.Find("Candle").TapButton!.Enabled, 3);
        yield return Check($"the powder on the plate is {c}", v =>
        {
            Assert.Equal($"{c}/{c}_P", v.Find("Plate_Color").SpriteRenderer!.Sprite);
            Assert.Equal($"{c}/{c}_Material", v.Find("Bag_Particle").Emitter!.Texture);
        });
        yield return Look("candle-to-tap");
        yield return Tap("Candle") with { Label = CandleLit };
        // An exact comparison: a button still sliding in does not pass, and the slide has to end
        // on 2.57 itself.
        yield return WaitUntil("the next button is in", v => v.Find("Next_Button").LocalPosition.X == 2.57f, 3);
        yield return Advance(0.6);
        yield return Look("win", Shows("the next button's green is on screen", p => Assert.True(p.CountNear(0x5CD67A, 12) > 50)));
        yield return Tap("Next_Button") with { Label = Next };
        yield return WaitUntil("cake scene 4 shows, straight after", v => v.Index == BuildIndex.CakeScene4, 1);
        // The next button goes directly to scene 4 and not through the loading screen, so the key
        // must still name scene 3.
        yield return Check("the scene key is left as it was", _ => Assert.Equal(SceneKeys.Scene3, GameManager.Instance.scene_name));
    }
}
