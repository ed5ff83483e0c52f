using BusyFingers.Engine;

namespace BusyFingers.Game.Shell;

/// <summary>The home button inside activities: an interstitial, then the chooser by name.</summary>
public sealed class HomeButton_Script : IBehaviour
{
    private IGame? game;

    public void Attached(ISceneObject owner, IGame game) => this.game = game;

    public IEnumerator<Wait> home()
    {
        game!.Ads.ShowInterstitial();
        yield return new Wait(0.2f);
        game.Scenes.Load(BuildIndex.SelectionName);
    }
}
