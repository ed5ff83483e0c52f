using BusyFingers.Engine;
using BusyFingers.Game.Kit;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Slime;

/// <summary>
/// What the two play scenes share: when the scene starts, the slime the recipe made is switched on (each scene
/// its own way), and two seconds later the rate-us, replay and more-games buttons appear. Replay leaves the slime
/// lab for the activity chooser after an interstitial. The slime plays by itself; the child only plays with it,
/// so nothing nudges towards the buttons.
/// </summary>
public abstract class SlimePlayScript : SceneScript
{
    public static readonly string[] EndButtons = ["Rate_US", "Replay", "More_Games"];

    protected override bool Nudges => false;

    protected override void OnStart()
    {
        ShowChosenSlime(Slime_GameManager.Instance.slime_name);
        StartSequence(EndStep());
    }

    /// <summary>Switches on the slime for the look the recipe wrote; a look the scene has no slime for shows none.</summary>
    protected abstract void ShowChosenSlime(string? slimeName);

    private IEnumerator<Wait> EndStep()
    {
        yield return Wait(2f);
        foreach (var button in EndButtons)
        {
            SpriteShown(button, true);
        }
        foreach (var button in EndButtons)
        {
            ButtonOf(button).Enabled = true;
        }
    }

    public IEnumerator<Wait> replay()
    {
        Game.Ads.ShowInterstitial();
        yield return Wait(0.2f);
        Game.Scenes.Load(BuildIndex.Selection);
    }

    public void more() => Game.Web.Open(ExternalPages.Developer);

    public void rateus() => Game.Web.Open(ExternalPages.App);
}
