using BusyFingers.Engine;

namespace BusyFingers.Game.Shell;

/// <summary>
/// Keeps exactly one music holder of each name for the whole run: the first becomes the holder and survives
/// scene loads; a later copy of the same name (each scene of an activity carries one) destroys itself. The
/// home screen's "Bg_Sound1" and the bottle game's own track are kept this way.
/// </summary>
public sealed class SoundScript : IBehaviour
{
    public const string MusicObject = "Bg_Sound1";

    private static readonly Dictionary<string, SoundScript> Holders = new(StringComparer.Ordinal);
    private ISceneObject? owner;

    public void Attached(ISceneObject owner, IGame game)
    {
        if (Holders.TryGetValue(owner.Name, out var holder) && holder != this && holder.owner is { IsDestroyed: false })
        {
            game.Scenes.Destroy(owner);
            return;
        }
        Holders[owner.Name] = this;
        this.owner = owner;
        game.Scenes.KeepAcrossLoads(owner);
    }

    internal static void Reset() => Holders.Clear();
}
