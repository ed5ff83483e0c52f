using BusyFingers.Engine;

namespace BusyFingers.Game.Shell;

/// <summary>
/// Keeps exactly one music holder for the whole run: the first becomes the instance and survives scene
/// loads; a later copy (each frame scene carries one) destroys itself.
/// </summary>
public sealed class SoundScript : IBehaviour
{
    public const string MusicObject = "Bg_Sound1";

    private static SoundScript? instance;
    private ISceneObject? owner;

    public void Attached(ISceneObject owner, IGame game)
    {
        if (instance is { owner.IsDestroyed: false } && instance != this)
        {
            game.Scenes.Destroy(owner);
            return;
        }
        instance = this;
        this.owner = owner;
        game.Scenes.KeepAcrossLoads(owner);
    }

    internal static void Reset() => instance = null;
}
