using BusyFingers.Game.Shell;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// The whole cake chain in one run of the game, as a child plays it: from the chooser's cake button through all nine
/// kitchen scenes to the end buttons, eat again, then replay to the chooser and a second whole cake in other colours
/// (cake scene 2's meters from nothing, the new colours on the kit), whose end buttons come at once; its rate and
/// more-games buttons stop at the parents' check and its home button leads home. The first cake looks at every scene;
/// the second looks only where its colours show (cake scenes 8 and 9), each picture named "again-".
/// </summary>
public sealed class WholeCakePlay(WholeCakePlay.Colours first, WholeCakePlay.Colours second) : CakeKitPlay
{
    /// <summary>The colour picked in cake scene 2 (the lipstick's) and the one picked in cake scene 6 (the kit's).</summary>
    public readonly record struct Colours(string Lipstick, string Kit);

    public WholeCakePlay()
        : this(new("Green", "Pink"), new("Red", "Yellow"))
    {
    }

    public Colours First => first;

    public Colours Second => second;

    public override string Name => "whole-cake";

    public override int Start => BuildIndex.Selection;

    public override IReadOnlyList<string> KnownCuts => CakeScene1Play.Cuts;

    protected override IEnumerable<Step> Play()
    {
        foreach (var step in ToTheCake(first).Concat(CakeFinaleSteps.Scene9FirstVisit()))
        {
            yield return step;
        }
        foreach (var step in ToTheCake(second))
        {
            // The second cake's steps are not the ones tables time rows from; its pictures are only of its colours.
            if (step is Look look)
            {
                if (InFinale(look))
                {
                    yield return look with { Picture = "again-" + look.Picture, Label = null };
                }
                continue;
            }
            yield return step with { Label = null };
        }
        foreach (var step in CakeFinaleSteps.Scene9SecondCake())
        {
            yield return step;
        }
    }

    /// <summary>From the chooser's cake button to cake scene 9 with the cake on the counter.</summary>
    private IEnumerable<Step> ToTheCake(Colours colours) =>
        CakeScene1Play.FromTheChooser()
            .Concat(CakeScene2Play.StepsIn(colours.Lipstick))
            .Concat(CakeScene3Play.StepsIn(colours.Lipstick))
            .Concat(CakeScene4Play.StepsIn(colours.Lipstick))
            .Concat(Scene5())
            .Concat(Scene6(colours.Kit))
            .Concat(Scene7(colours.Kit))
            .Concat(CakeFinaleSteps.Scene8(colours.Lipstick, colours.Kit));

    private static readonly HashSet<string> FinaleLooks = ["box-panel", "box-on", "kit-parts-on", "polish-on", "decorated"];

    private static bool InFinale(Look look) => FinaleLooks.Contains(look.Picture);
}
