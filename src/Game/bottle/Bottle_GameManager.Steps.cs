/*
 * Holds the timed sequences that end or change a level, and the handlers of the panel buttons.
 * Update starts FadeOut beside WinPanelOn or GameOverPanelOn, so both waits run at once, while
 * OnStart starts TutorialPanelOn. Each sequence waits first and touches the scene only afterwards.
 * Retry and NextLevel load through wait1 and wait2, and the other buttons load at once. They share
 * levelNo, the build index OnStart took from the running scene.
 */
using BusyFingers.Engine;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Bottle;

/// <summary>The manager's step sequences and the routines its buttons call.</summary>
public sealed partial class Bottle_GameManager
{
    public const string WinSound = "Win_Sound";
    public const string LoseSound = "Lose_Sound";

    public IEnumerator<Wait> FadeOut()
    {
        yield return Wait(IsSlowLevel ? 4.5f : 1.5f);
        Required(fader, nameof(fader)).Animator?.SetBool(BottleTags.FadeAway, true);
    }

    public IEnumerator<Wait> WinPanelOn()
    {
        yield return Wait(2f);
        Required(winPanel, nameof(winPanel)).SetActive(true);
        hud?.SetActive(false);
        Sound(WinSound);
    }

    public IEnumerator<Wait> GameOverPanelOn()
    {
        // FadeOut waits two seconds less on either kind of level (1.5 against 3.5, 4.5 against
        // 6.5), so the veil comes before this panel.
        yield return Wait(IsSlowLevel ? 6.5f : 3.5f);
        Required(gameOverPanel, nameof(gameOverPanel)).SetActive(true);
        hud?.SetActive(false);
        Sound(LoseSound);
    }

    public IEnumerator<Wait> TutorialPanelOn()
    {
        yield return Wait(1f);
        Required(tutorialPanel, nameof(tutorialPanel)).SetActive(true);
        hud?.SetActive(false);
    }

    public IEnumerator<Wait> wait1()
    {
        yield return Wait(0.2f);
        Game.Scenes.Load(levelNo);
    }

    public IEnumerator<Wait> wait2()
    {
        yield return Wait(0.2f);
        levelNo += 1;
        // Stored before the load, so VertFirstStartButton later opens the new level and not the
        // one just finished.
        Game.Settings.SetInt(StoredKeys.LevelCount, levelNo);
        Game.Scenes.Load(levelNo);
    }

    public void VertFirstStartButton() => Game.Scenes.Load(Game.Settings.GetInt(StoredKeys.LevelCount, StoredKeys.LevelCountDefault));

    public void TutorialPanelOffButton()
    {
        Required(tutorialPanel, nameof(tutorialPanel)).SetActive(false);
        hud?.SetActive(true);
    }

    public void Retry()
    {
        Game.Ads.ShowInterstitial();
        StartSequence(wait1());
    }

    public void NextLevel()
    {
        // levelNo is still the level just played, since wait2 raises it only after its wait: 4
        // shows an advert, 5 does not.
        if (levelNo % 2 == 0)
        {
            Game.Ads.ShowInterstitial();
        }
        StartSequence(wait2());
    }

    public void MainMenu() => Game.Scenes.Load(BuildIndex.FirstBottleLevel);

    /// <summary>
    /// The catalogue holds no credits scene, so loading one by name would do nothing: this says so in the log
    /// and stays, and no button of the activity calls it.
    /// </summary>
    public void Credits() => Game.Log.Info("bottle caps: there is no credits scene; staying here");

    public void Privacypolicy() => Game.Web.Open(ExternalPages.Privacy);

    public void home_btn()
    {
        GameManager.Instance.scene_name = SceneKeys.Selection;
        // The music carries on across scene loads, so leaving the activity has to stop it.
        Game.Scenes.Find(BottleTags.Music)?.Audio?.Stop();
        Game.Scenes.Load(BuildIndex.Loading);
    }

    public void more_btn() => Game.Web.Open(ExternalPages.Developer);
}
