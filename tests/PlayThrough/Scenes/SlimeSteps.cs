using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Shell;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// The steps of playing with a finished slime in either play scene, shared by the slime lab's play-through and the
/// play scenes' own: the slime the recipe wrote sits settled on the table; a press near its top dents it in the
/// press's own frame, holding still in its middle squishes it, a pull lifts it after the finger, a fast swipe flings
/// it, and left alone it comes to rest; the end buttons come after two seconds and replay leads to the chooser.
/// </summary>
public static class SlimeSteps
{
    /// <summary>The slime each look shows in slime play: the scene's table, by its objects' names.</summary>
    public static readonly IReadOnlyDictionary<string, string> InSlimePlay = new Dictionary<string, string>
    {
        ["Blue"] = "Blue_Simple_Slime", ["Orange"] = "Pink_Bead_Slime", ["Pink"] = "Pink_Simple_Slime",
        ["Yellow"] = "Yellow_Simple_Slime", ["Purple"] = "Blue_Glitter_Slime", ["Rainbow"] = "Rainbow_Slime",
        ["Glitter"] = "Blue_Glitter_Slime",
    };

    /// <summary>The slime each look shows in slime poking.</summary>
    public static readonly IReadOnlyDictionary<string, string> InSlimePoking = new Dictionary<string, string>
    {
        ["Blue"] = "Blue_Slime", ["Orange"] = "Orange_Slime", ["Pink"] = "Pink_Slime", ["Purple"] = "Purple_Slime",
        ["Yellow"] = "Yellow_Slime", ["Rainbow"] = "Rainbow_Slime", ["Glitter"] = "Blue_Slime",
    };

    /// <summary>A colour each slime's picture shows plenty of (its family's main step), by the slime's object.</summary>
    private static readonly IReadOnlyDictionary<string, int> MainColour = new Dictionary<string, int>
    {
        ["Blue_Simple_Slime"] = 0x4FA8FF, ["Blue_Slime"] = 0x4FA8FF, ["Blue_Glitter_Slime"] = 0x4FA8FF,
        ["Pink_Bead_Slime"] = 0xFF9F43, ["Orange_Slime"] = 0xFF9F43, ["Pink_Simple_Slime"] = 0xFF7EB6, ["Pink_Slime"] = 0xFF7EB6,
        ["Yellow_Simple_Slime"] = 0xFFD23F, ["Yellow_Slime"] = 0xFFD23F, ["Purple_Slime"] = 0xA56BFF, ["Rainbow_Slime"] = 0x5CD67A,
    };

    /// <summary>The steps of one visit of a play scene (slime play or slime poking) with the slime of <paramref name="look"/>.</summary>
    public static IEnumerable<Step> PlayWith(int scene, string look)
    {
        var slime = (scene == BuildIndex.SlimePlay ? InSlimePlay : InSlimePoking)[look];
        // Where the settled slime's top and middle are, in each scene (the poking slime is bigger).
        var (middle, nearTop) = scene == BuildIndex.SlimePlay ? (new Vector2(0f, -1.5f), new Vector2(0f, -0.7f)) : (new Vector2(0f, -1.27f), new Vector2(0f, -0.3f));
        var restTop = 0f;
        var restHeight = 0f;
        yield return new WaitUntil($"the {slime} is settled on the table", v => Body(v, slime) is { IsResting: true }, 2);
        yield return new Check($"only the {slime} is switched on", v =>
        {
            var shown = v.Runtime.World.Roots.Where(r => r.ActiveSelf && r.GetBehaviour<ISoftBody>() != null).Select(r => r.Name);
            Assert.Equal([slime], shown);
            restTop = Top(Body(v, slime)!);
            restHeight = Height(Body(v, slime)!);
        });
        yield return new Look("slime-rest", [new PictureCheck($"the {slime} shows in its colour", p => Assert.True(p.CountNear(MainColour[slime], 14) > 600, $"{p.CountNear(MainColour[slime], 14)} pixels of its colour"))]);
        yield return new Press(nearTop) { Label = "poke" };
        yield return new Check("the poke dents its top in the press's own frame", v => Assert.True(restTop - Top(Body(v, slime)!) > 0.1f, $"the top moved down {restTop - Top(Body(v, slime)!):0.000}"));
        yield return new Look("slime-poked", []);
        yield return new Release();
        yield return new Advance(1.0);
        yield return new Press(middle) { Label = "squish" };
        yield return new Advance(0.7);
        yield return new Check("held still in its middle it squishes flat", v => Assert.True(Height(Body(v, slime)!) < 0.8f * restHeight, $"{Height(Body(v, slime)!):0.00} high, at rest {restHeight:0.00}"));
        yield return new Look("slime-squished", []);
        yield return new Move(new Vector2(0.6f, 1.2f), 20);
        yield return new Check("pulled, it rises after the finger", v => Assert.True(Body(v, slime)!.Centre.Y > middle.Y + 1f));
        yield return new Look("slime-pulled", []);
        yield return new Move(new Vector2(-1.9f, 2.6f), 3);
        yield return new Release() { Label = "fling" };
        yield return new Advance(0.2);
        yield return new Look("slime-flung", []);
        yield return new WaitUntil("the flung slime lands and comes to rest", v => Body(v, slime) is { IsResting: true }, 6);
        yield return new WaitUntil("the end buttons are on", v => v.Find("Replay").TapButton!.Enabled, 3);
        yield return new Look("slime-end-buttons", []);
        yield return new Tap("Replay") { Label = "replay" };
        yield return new WaitUntil("replay leads to the activity chooser", v => v.Index == BuildIndex.Selection, 1);
    }

    private static ISoftBody? Body(PlayView v, string slime) => v.TryFind(slime)?.GetBehaviour<ISoftBody>();

    private static float Top(ISoftBody body) => Enumerable.Range(0, body.PointCount).Max(i => body.Point(i).Y);

    private static float Height(ISoftBody body) =>
        Top(body) - Enumerable.Range(0, body.PointCount).Min(i => body.Point(i).Y);
}
