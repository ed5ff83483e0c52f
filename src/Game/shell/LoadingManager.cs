using BusyFingers.Engine;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Shell;

/// <summary>
/// The boot scene: starts the ads service and the progress animation, then the home screen 6 s later.
/// The consent panel sits over the running bar; accepting it never holds the boot.
/// </summary>
public sealed class LoadingManager : SceneScript
{
    /// <summary>The consent panel, set in the scene.</summary>
    public ISceneObject? Consent;

    protected override void OnStart()
    {
        Game.Ads.Initialize();
        StartSequence(Boot());
    }

    private IEnumerator<Wait> Boot()
    {
        var bar = ProgressPlan.Boot.Play(Game);
        while (bar.MoveNext())
        {
            yield return bar.Current;
        }
        Game.Scenes.Load(Game.Scenes.CurrentIndex + 1);
    }

    /// <summary>The consent panel's accept button: the bar starts over on top of the running one.</summary>
    public void GiveConsent()
    {
        StartSequence(Boot());
        Consent?.SetActive(false);
        Game.Settings.SetInt(StoredKeys.Consent, 1);
    }

    /// <summary>The consent panel's privacy link.</summary>
    public void policy() => Game.Web.Open(ExternalPages.Privacy);
}
