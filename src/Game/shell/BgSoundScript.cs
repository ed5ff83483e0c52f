using BusyFingers.Engine;

namespace BusyFingers.Game.Shell;

/// <summary>Marks the music holder to survive scene loads and starts the music when it is silent.</summary>
public sealed class BgSoundScript : IBehaviour
{
    public void Attached(ISceneObject owner, IGame game)
    {
        if (owner.IsDestroyed)
        {
            return; // a second music holder that has just removed itself
        }
        game.Scenes.KeepAcrossLoads(owner);
        if (owner.Audio is { IsPlaying: false } music)
        {
            music.Play();
        }
    }
}
