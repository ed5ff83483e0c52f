using BusyFingers.Game.Shell;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// The whole cake chain in one run of the game, as a child plays it: from the chooser's cake button through all nine
/// kitchen scenes to the end buttons, eat again, then replay to the chooser; then a second whole cake in other colours
/// (cake scene 2's meters from nothing, the new colours on the kit), whose end buttons come at once, whose rate and
/// more-games buttons stop at the parents' check and whose home button leads home. Each picture is named after its
/// scene ("8-decorated"); the second cake looks only where its colours show, in cake scenes 8 and 9 ("again-8-...").
/// </summary>
public sealed class WholeCakePlay(WholeCakePlay.Colours first, WholeCakePlay.Colours second) : CakeKitPlay
{
    /// <summary>The colour picked in cake scene 2 (the lipstick's) and the one picked in cake scene 6 (the kit's).</summary>
    public readonly record struct Colours(string Lipstick, string Kit);

    public static readonly Colours FirstColours = new("Green", "Pink");
    public static readonly Colours SecondColours = new("Red", "Yellow");

    public WholeCakePlay()
        : this(FirstColours, SecondColours)
    {
    }

    public override string Name => "whole-cake";

    public override int Start => BuildIndex.Selection;

    protected override IEnumerable<Step> Play()
    {
        foreach (var step in ToTheCake(first).Concat(InScene(9, CakeFinaleSteps.Scene9FirstVisit())))
        {
            yield return step;
        }
        foreach (var step in ToTheCake(second))
        {
            // The second cake's steps are not the ones tables time rows from, and it looks only where its colours show.
            if (step is Look look)
            {
                if (look.Picture.StartsWith("8-", StringComparison.Ordinal))
                {
                    yield return look with { Picture = "again-" + look.Picture };
                }
                continue;
            }
            yield return step with { Label = null };
        }
        foreach (var step in InScene(9, CakeFinaleSteps.Scene9SecondCake()))
        {
            yield return step with { Label = null };
        }
    }

    /// <summary>From the chooser's cake button to cake scene 9 with the cake on the counter.</summary>
    private IEnumerable<Step> ToTheCake(Colours colours) =>
        InScene(1, CakeScene1Play.FromTheChooser())
            .Concat(InScene(2, CakeScene2Play.StepsIn(colours.Lipstick)))
            .Concat(InScene(3, CakeScene3Play.StepsIn(colours.Lipstick)))
            .Concat(InScene(4, CakeScene4Play.StepsIn(colours.Lipstick)))
            .Concat(InScene(5, Scene5()))
            .Concat(InScene(6, Scene6(colours.Kit)))
            .Concat(InScene(7, Scene7(colours.Kit)))
            .Concat(InScene(8, CakeFinaleSteps.Scene8(colours.Lipstick, colours.Kit)));

    /// <summary>A scene's steps with each of its pictures named after the scene, so that no scene's picture takes another's name.</summary>
    private static IEnumerable<Step> InScene(int scene, IEnumerable<Step> steps) =>
        steps.Select(s => s is Look look ? look with { Picture = $"{scene}-{look.Picture}" } : s);
}
