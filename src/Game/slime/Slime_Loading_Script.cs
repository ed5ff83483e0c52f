using BusyFingers.Engine;
using BusyFingers.Game.Kit;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Slime;

/// <summary>
/// The slime loading screen: the slime member of the progress animation, an interstitial, then the recipe the
/// chooser kept. A recipe number it does not know (none chosen yet in a fresh run) leads back to the slime chooser,
/// since this screen, which takes no input, must never hold a child. It starts no music.
/// </summary>
public sealed class Slime_Loading_Script : SceneScript
{
    /// <summary>The recipe scene for each recipe number.</summary>
    public static readonly (int Recipe, int Scene)[] Routes =
    [
        (1, BuildIndex.GlitterSlime),
        (2, BuildIndex.RainbowSlime),
        (3, BuildIndex.FluffySlime),
    ];

    protected override bool Nudges => false;

    protected override void OnStart() => StartSequence(Pass());

    private IEnumerator<Wait> Pass()
    {
        var bar = ProgressPlan.SlimeLoading.Play(Game);
        while (bar.MoveNext())
        {
            yield return bar.Current;
        }
        Game.Ads.ShowInterstitial();
        yield return Wait(0.2f);
        var recipe = Slime_GameManager.Instance.slime_type;
        foreach (var (number, scene) in Routes)
        {
            if (number == recipe)
            {
                Game.Scenes.Load(scene);
                yield break;
            }
        }
        Game.Log.Info($"slime loading screen: no recipe numbered {recipe}, back to the chooser");
        Game.Scenes.Load(BuildIndex.SlimeChooser);
    }
}
