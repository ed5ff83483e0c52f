using System.Numerics;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Scene;

namespace BusyFingers.PlayThrough.Players;

/// <summary>
/// What a play-through needs of a host, implemented once headless and once over the real window. Everything
/// goes through the pointer in window pixels, as a mouse or a finger would; the steps are built on these.
/// </summary>
public interface IPlayer
{
    /// <summary>
    /// Loads the build index the play-through starts at, as a fresh game run on a fresh install (nothing stored),
    /// <paramref name="arrange"/> run on its state first.
    /// </summary>
    void Start(int buildIndex, Action? arrange = null);

    /// <summary>
    /// Closes the game and opens it again at <paramref name="buildIndex"/>: what the run stored (settings, progress)
    /// is kept, everything else starts afresh, as when a child comes back to the game another day.
    /// </summary>
    void Restart(int buildIndex);

    /// <summary>Runs one frame of <paramref name="seconds"/> of game time.</summary>
    void Frame(double seconds);

    /// <summary>Reads the running game (on its own thread where it has one).</summary>
    T Read<T>(Func<GameRuntime, T> read);

    /// <summary>Where the pointer is in window pixels and whether it is down, from the next frame on.</summary>
    void Pointer(Vector2 screen, bool down);

    /// <summary>Takes a look at what the stage shows now: the window saves a picture under that name and runs the checks on it.</summary>
    void Look(string name, IReadOnlyList<PictureCheck> checks);

    /// <summary>
    /// Which objects a tween is moving right now, when the player records tweens (the headless one): then the
    /// stage edge is checked on every frame for every other sprite. Null: checked at look steps only.
    /// </summary>
    Func<SceneObject, bool>? MovedByTweens();

    /// <summary>Leaves the game as other tests expect to find it.</summary>
    void Finish();
}
