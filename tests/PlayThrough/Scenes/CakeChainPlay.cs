using BusyFingers.Game.Shell;
using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// Cake scenes 2, 3 and 4 in one run, from scene 2's loading screen to the loading screen that leads to scene 5, in
/// the colour picked on scene 2's panel, with each scene's miss on the way. With a second colour the child then
/// bakes a second cake in the same run: back in scene 2 (as scene 1 would send it) its meters start from nothing
/// and the new colour replaces the first.
/// </summary>
public sealed class CakeChainPlay(string colour, string? secondColour = null) : PlayScript
{
    public override string Name => "cake-chain";
    public override int Start => BuildIndex.Loading;

    public override void Arrange() => GameManager.Instance.scene_name = SceneKeys.Scene2;

    protected override IEnumerable<Step> Play()
    {
        foreach (var step in CakeScene2Play.StepsIn(colour).Concat(CakeScene3Play.StepsIn(colour)).Concat(CakeScene4Play.StepsIn(colour)))
        {
            yield return step;
        }
        if (secondColour is not { } again)
        {
            yield break;
        }
        yield return Given("cake scene 1 sends a second cake to cake scene 2", rt =>
        {
            GameManager.Instance.scene_name = SceneKeys.Scene2;
            rt.Scenes.Load(BuildIndex.Loading);
        });
        yield return WaitUntil("the loading screen shows again", v => v.Index == BuildIndex.Loading && v.Now > 0, 1);
        foreach (var step in CakeScene2Play.StepsIn(again))
        {
            yield return step;
        }
    }
}
