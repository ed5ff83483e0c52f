using System.Numerics;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Scene;
using BusyFingers.PlayThrough.Recording;

namespace BusyFingers.PlayThrough.Players;

/// <summary>
/// The player on the headless host: a fresh game run per start, with a timeline recording what the scenes do.
/// Looks have no picture here; the stage edge is checked on every frame instead.
/// </summary>
public sealed class HeadlessPlayer(Func<HeadlessHost> newGame) : IPlayer
{
    private HeadlessHost? host;
    private PlayTimeline? timeline;

    public HeadlessHost Host => host ?? throw new InvalidOperationException("the player has not started");
    public PlayTimeline Timeline => timeline ?? throw new InvalidOperationException("the player has not started");

    public void Start(int buildIndex, Action? arrange = null)
    {
        host = newGame();
        arrange?.Invoke();
        timeline = PlayTimeline.Attach(host.Runtime);
        host.Boot(buildIndex);
    }

    public void Frame(double seconds) => Host.Frame(seconds);

    public T Read<T>(Func<GameRuntime, T> read) => read(Host.Runtime);

    public void Pointer(Vector2 screen, bool down) => Host.Runtime.InputState.SetPointer(screen, down);

    /// <summary>Nothing is drawn headless: the picture checks are the window's.</summary>
    public void Look(string name, IReadOnlyList<PictureCheck> checks)
    {
    }

    public Func<SceneObject, bool>? MovedByTweens() => Timeline.MovedByTweens();

    /// <summary>Each start is a game run of its own, so nothing is left to tidy.</summary>
    public void Finish()
    {
    }
}
