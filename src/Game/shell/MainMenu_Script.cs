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
            Find("Remove_Ads").Sprite!.Enabled = false;
            Find("Restore").Sprite!.Enabled = true;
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

    public void _remove()
    {
        Game.Settings.SetInt(StoredKeys.CakeRemoveAd, 1);
        Game.Ads.RemoveAds();
        Find("Remove_Ads").Sprite!.Enabled = false;
    }

    public void _restore()
    {
    }
}
