using BusyFingers.Engine;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Shell;

/// <summary>
/// The boot scene: starts the ads service, sets the sound as the grown-ups left it, and runs the progress animation,
/// then the home screen 6 s later. The consent panel sits over the running bar until a grown-up has answered it once;
/// later starts leave it hidden. Accepting it never holds the boot.
/// </summary>
public sealed class LoadingManager : SceneScript
{
    /// <summary>The consent panel, set in the scene.</summary>
    public ISceneObject? Consent;

    protected override void OnStart()
    {
        Game.Ads.Initialize();
        ParentSettings.ApplySound(Game);
        if (ParentSettings.ConsentAnswered(Game.Settings))
        {
            Consent?.SetActive(false);
        }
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

    /// <summary>
    /// The consent panel's accept button. Consent is a grown-up's answer, so it counts only past the parents' check; a
    /// child tapping the big tick changes nothing.
    /// </summary>
    public void GiveConsent() => Game.Gate.Ask(Consented);

    /// <summary>Stores the answer; while the boot scene still shows, the panel hides and the bar starts over on top of the running one.</summary>
    private void Consented()
    {
        Game.Settings.SetInt(StoredKeys.Consent, 1);
        if (Consent is { IsDestroyed: false } panel)
        {
            StartSequence(Boot());
            panel.SetActive(false);
        }
    }

    /// <summary>The consent panel's privacy link.</summary>
    public void policy() => Game.Web.Open(ExternalPages.Privacy);
}
