using System.Numerics;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Settings;
using BusyFingers.PlayThrough.Recording;

namespace BusyFingers.PlayThrough.Players;

/// <summary>
/// The player on the headless host: a fresh game run per start over stored settings of its own, with a timeline
/// recording what the scenes do. A restart is a new game run over the same settings, with a timeline of its own
/// (<see cref="Runs"/>). Looks have no picture here; the stage edge is checked on every frame instead.
/// </summary>
public sealed class HeadlessPlayer(Func<ISettingsStore, HeadlessHost> newGame) : IPlayer
{
    private readonly List<PlayTimeline> runs = [];
    private HeadlessHost? host;
    private MemorySettings settings = new();

    public HeadlessHost Host => host ?? throw new InvalidOperationException("the player has not started");

    /// <summary>The timeline of the run going on now.</summary>
    public PlayTimeline Timeline => runs.Count > 0 ? runs[^1] : throw new InvalidOperationException("the player has not started");

    /// <summary>Every run's timeline, the first run first.</summary>
    public IReadOnlyList<PlayTimeline> Runs => runs;

    /// <summary>What the game stored, kept through restarts.</summary>
    public ISettingsStore Settings => settings;

    public void Start(int buildIndex, Action? arrange = null)
    {
        settings = new MemorySettings();
        runs.Clear();
        Open(buildIndex, arrange);
    }

    public void Restart(int buildIndex) => Open(buildIndex, null);

    private void Open(int buildIndex, Action? arrange)
    {
        host = newGame(settings);
        arrange?.Invoke();
        runs.Add(PlayTimeline.Attach(host.Runtime));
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
