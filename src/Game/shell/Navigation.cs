using BusyFingers.Engine;

namespace BusyFingers.Game.Shell;

/// <summary>The two ways of changing scene.</summary>
public static class Navigation
{
    /// <summary>Through the loading screen: set the scene key, then load the loading screen.</summary>
    public static void ViaLoadingScreen(IGame game, string sceneKey)
    {
        GameManager.Instance.scene_name = sceneKey;
        game.Scenes.Load(BuildIndex.Loading);
    }

    /// <summary>Starts the persistent music when it is silent.</summary>
    public static void EnsureMusic(IGame game)
    {
        if (game.Scenes.Find(SoundScript.MusicObject)?.Audio is { IsPlaying: false } music)
        {
            music.Play();
        }
    }
}
