using System.Numerics;
using BusyFingers.Game.Cake;
using BusyFingers.Game.Shell;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// A child turns the baked cake into a makeup kit in cake scene 2, from its loading screen to cake scene 3: the knife
/// spreads cream over the bottom layer and then over both, a part let go beside the cake goes home, the seven parts
/// go on in their two batches, and a colour is picked on the panel.
/// </summary>
public sealed class CakeScene2Play(string colour) : PlayScript
{
    public const string Starts = "cake scene 2 starts";
    public const string FirstCream = "first cream spread";
    public const string SecondCream = "second cream spread";
    public const string SideMissed = "side missed";
    public const string Picked = "colour picked";

    public static readonly string[] FirstBatch = ["Front", "Side", "Box", "Line"];
    public static readonly string[] SecondBatch = ["Lower", "Upper", "Mirror"];

    /// <summary>Where the finger lets the parts go, and where it lets "Side" go just beside the cake (outside x 1.75).</summary>
    public static readonly Vector2 OntoCake = new(0f, -0.4f);
    public static readonly Vector2 BesideCake = new(1.85f, 0.2f);

    /// <summary>The rows of the two cream areas' cells (world y): a finger sweeping along them wipes every cell it crosses.</summary>
    public static readonly float[] FirstRows = [-0.6f, -0.86f, -1.12f, -1.38f, -1.64f, -1.9f];
    public static readonly float[] SecondRows = [0.02f, -0.18f, -0.38f, -0.58f, -0.78f, -0.98f, -1.18f, -1.38f, -1.58f, -1.78f, -1.98f];

    /// <summary>Where each part ends on the creamed cake.</summary>
    public static readonly (string Part, Vector3 At)[] Places =
    [
        ("Front", new(-0.577f, -1.138f, 0f)), ("Side", new(1.1f, -1.09f, 0f)), ("Box", new(0.067f, -0.156f, 0f)), ("Line", new(0.177f, 0.004f, 0f)),
        ("Lower", new(0.37f, -0.97f, 0f)), ("Upper", new(0.95f, 1.03f, 0f)), ("Mirror", new(0.89f, 1.097f, 0f)),
    ];

    public CakeScene2Play()
        : this("Green")
    {
    }

    public string Colour => colour;

    /// <summary>The label of the step that lets a part go on the cake.</summary>
    public static string In(string part) => $"{part} in";

    public override string Name => "cake2";
    public override int Start => BuildIndex.Loading;

    /// <summary>Cake scene 1's next button leaves this key.</summary>
    public override void Arrange() => GameManager.Instance.scene_name = SceneKeys.Scene2;

    protected override IEnumerable<Step> Play() => StepsIn(colour);

    /// <summary>The steps from the loading screen to cake scene 3, for this play and for longer ones that go on through the chain.</summary>
    public static IEnumerable<Step> StepsIn(string colour)
    {
        yield return WaitUntil("cake scene 2 shows", v => v.Index == BuildIndex.CakeScene2, 8) with { Label = Starts };
        yield return Check("the cream meters start from nothing", _ =>
        {
            var gm = GameManager.Instance;
            Assert.Equal((0, 0, 0, 0), (gm.CountRay, gm.Raycast, gm.CountRay2, gm.Raycast2));
        });
        yield return WaitUntil("the knife follows the finger", v => Knife(v).enabled, 2);
        yield return Advance(0.3);
        yield return Look("cream-offered");

        yield return Sweep(-1.45f, 1.45f, FirstRows, "the first cream is spread", _ => GameManager.Instance.Raycast == 1) with { Label = FirstCream };
        yield return Check("the bottom layer is creamed on its 14th wiped cell and the knife parks", v =>
        {
            Assert.Equal(14, GameManager.Instance.CountRay);
            Assert.False(Knife(v).enabled);
            Assert.False(v.Find("Cake1").SpriteRenderer!.Enabled);
            Assert.Equal(0, v.Find(CreamNames.DabContainer).ChildCount);
        });
        yield return WaitUntil("the top layer is on for the second cream", v => v.Find("Colliders2").ActiveSelf && Knife(v).enabled, 2);
        yield return Advance(0.2);
        yield return Look("top-layer-on");
        yield return Sweep(-1.45f, 1.45f, SecondRows, "the second cream is spread", _ => GameManager.Instance.Raycast2 == 1) with { Label = SecondCream };
        yield return Check("both layers are creamed on the 47th wiped cell", v =>
        {
            Assert.Equal(47, GameManager.Instance.CountRay2);
            Assert.True(v.Find("Cream2").SpriteRenderer!.Enabled);
            Assert.False(v.Find("Cake2").SpriteRenderer!.Enabled);
        });

        yield return WaitUntil("the first parts are offered", v => FirstBatch.All(v.IsOffered), 2);
        yield return Advance(0.3);
        yield return Look("first-parts-offered");
        yield return Press("Side");
        yield return Move(BesideCake, 8);
        yield return Check("the side's guide shows while it is held", v => Assert.True(v.Find("Left_Layer").SpriteRenderer!.Enabled));
        yield return Look("part-held-over-its-guide");
        yield return Release() with { Label = SideMissed };
        yield return Check("a part let go beside the cake goes home and its guide hides", v =>
        {
            Assert.Equal(Vector3.Zero, v.Find("First_Walk").LocalPosition);
            Assert.True(v.IsOffered("Side"));
            Assert.False(v.Find("Left_Layer").SpriteRenderer!.Enabled);
            Assert.Equal(0, v.Script<Scene2_Script>().sum);
        });
        foreach (var part in FirstBatch)
        {
            yield return Drag(part, OntoCake) with { Label = In(part) };
            yield return Advance(0.6); // the part lands
        }
        yield return Check("the last parts are offered", v => Assert.All(SecondBatch, p => Assert.True(v.IsOffered(p), p)));
        yield return Look("second-parts-offered");
        foreach (var part in SecondBatch)
        {
            yield return Drag(part, OntoCake) with { Label = In(part) };
            yield return Advance(0.6);
        }
        yield return Check("every part stands at its place, off its shelf", v => Assert.All(Places, p =>
        {
            var part = v.Find(p.Part);
            Assert.Null(part.ParentObject);
            Assert.True(Vector3.Distance(p.At, part.Position) < 1e-3f, $"{p.Part} is at {part.Position}");
        }));
        yield return WaitUntil("the colour panel is in", v => v.Find("BG2").LocalPosition == Vector3.Zero, 2);
        yield return Advance(0.6);
        yield return Look("colour-panel");
        yield return Tap(colour + "_Button") with { Label = Picked };
        yield return WaitUntil("the loading screen shows", v => v.Index == BuildIndex.Loading, 1);
        yield return Check($"the colour is {colour} and the key leads to cake scene 3", _ =>
        {
            Assert.Equal(colour, GameManager.Instance.color);
            Assert.Equal(SceneKeys.Scene3, GameManager.Instance.scene_name);
        });
        yield return WaitUntil("cake scene 3 shows", v => v.Index == BuildIndex.CakeScene3, 8);
    }

    private static FollowMouse Knife(PlayView v) => v.Find(CreamNames.Knife).GetBehaviour<FollowMouse>()!;
}
