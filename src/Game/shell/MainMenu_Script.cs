using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Shell;

/// <summary>The home screen: a banner, the music, the title artwork flying in, and its buttons.</summary>
public sealed class MainMenu_Script : SceneScript
{
    protected override void OnStart()
    {
        if (Game.Settings.GetInt(StoredKeys.CakeRemoveAd) == 1)
        {
            Shown("Remove_Ads", "Restore");
        }
        StartSequence(FlyIn());
    }

    private IEnumerator<Wait> FlyIn()
    {
        Game.Ads.ShowBanner();
        Navigation.EnsureMusic(Game);
        yield return Wait(0.5f);
        Game.Tweens.MoveLocal(Find("Kit"), new Vector3(0.36f, -0.68f, 0f), 0.3f).SetEase(Ease.OutBounce);
        yield return Wait(0.3f);
        Game.Tweens.Scale(Find("Polish"), new Vector3(1f, 1f, 0f), 0.3f).SetEase(Ease.OutBack);
        yield return Wait(0.3f);
        Game.Tweens.Scale(Find("Lips"), new Vector3(1f, 1f, 0f), 0.3f).SetEase(Ease.OutBack);
        yield return Wait(0.3f);
        Game.Tweens.MoveLocal(Find("Title"), new Vector3(-0.46f, 2.4f, 0f), 0.3f).SetEase(Ease.OutBack);
        yield return Wait(0.3f);
        Game.Tweens.MoveLocal(Find("Play_Button"), new Vector3(-0.05f, -1.31f, 0f), 0.3f).SetEase(Ease.OutBounce);
        yield return Wait(0.3f);
        Game.Tweens.MoveLocal(Find("More_Games"), new Vector3(2.52f, -3.63f, 0f), 0.3f);
        Game.Tweens.MoveLocal(Find("Rate_Us"), new Vector3(1.36f, -3.63f, 0f), 0.3f);
    }

    public IEnumerator<Wait> play_btn()
    {
        yield return Wait(0.2f);
        Game.Scenes.Load(BuildIndex.Selection);
    }

    public IEnumerator<Wait> more_btn()
    {
        yield return Wait(0.2f);
        Game.Web.Open(ExternalPages.Developer);
    }

    public IEnumerator<Wait> rate_btn()
    {
        yield return Wait(0.2f);
        Game.Web.Open(ExternalPages.App);
    }

    /// <summary>The small grown-ups' button: the parents' corner opens past the parents' check.</summary>
    public void parents_btn() => Game.Gate.Ask(() => Game.Scenes.Load(BuildIndex.ParentsName));

    /// <summary>Removing adverts is a grown-up's choice: it happens only past the parents' check.</summary>
    public void _remove() => Game.Gate.Ask(RemoveAds);

    /// <summary>
    /// Restoring a removal bought before: past the parents' check, the removal is applied again (it is remembered by
    /// the ads service, so this only makes sure of it), rather than a button that does nothing.
    /// </summary>
    public void _restore() => Game.Gate.Ask(RemoveAds);

    private void RemoveAds()
    {
        Game.Settings.SetInt(StoredKeys.CakeRemoveAd, 1);
        Game.Ads.RemoveAds();
        Shown("Remove_Ads", "Restore");
    }

    /// <summary>Hides one button and shows the other, picture and press alike, so no hidden spot answers a tap.</summary>
    private void Shown(string hidden, string shown)
    {
        SpriteShown(hidden, false);
        ButtonOf(hidden).Enabled = false;
        SpriteShown(shown, true);
        ButtonOf(shown).Enabled = true;
    }
}
