using BusyFingers.Engine;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Shell;

/// <summary>
/// The loading screen: the progress animation, an interstitial, then the scene the scene key names.
/// A key it does not know (none set yet in a fresh run, or a misspelt one) leads home, so the screen, which has nothing
/// to press, never holds a child.
/// </summary>
public sealed class Loading_Script : SceneScript
{
    protected override void OnStart() => StartSequence(Pass());

    private IEnumerator<Wait> Pass()
    {
        Navigation.EnsureMusic(Game);
        var bar = ProgressPlan.LoadingScreen.Play(Game);
        while (bar.MoveNext())
        {
            yield return bar.Current;
        }
        Game.Ads.ShowInterstitial();
        yield return Wait(0.2f);
        Route(GameManager.Instance.scene_name);
    }

    private void Route(string key)
    {
        if (SceneKeys.Destination(key, Game.Scenes.CurrentIndex) is not { } index)
        {
            Game.Log.Info($"loading screen: no route for the key \"{key}\", going home");
            Game.Scenes.Load(BuildIndex.Home);
            return;
        }
        if (key == SceneKeys.Bottle)
        {
            Game.Scenes.Find(SoundScript.MusicObject)?.Audio?.Stop(); // the bottle game plays its own music
        }
        Game.Scenes.Load(index);
    }
}
