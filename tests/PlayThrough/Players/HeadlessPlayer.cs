using System.Numerics;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Settings;
using BusyFingers.PlayThrough.Recording;

namespace BusyFingers.PlayThrough.Players;

/// <summary>
/// The player on the headless host: a fresh game run per start, with a timeline recording what the scenes do.
/// Looks have no picture here; the stage edge is checked on every frame instead. Each run keeps its stored settings
/// in a folder of the player's own, as the real game keeps them on disk, so a restart opens a new run that reads back
/// what the earlier one stored; each run records on a timeline of its own (<see cref="Runs"/>).
/// </summary>
public sealed class HeadlessPlayer(Func<ISettingsStore?, HeadlessHost> newGame) : IPlayer
{
    private readonly List<PlayTimeline> runs = [];
    private HeadlessHost? host;
    private string? settingsFolder;

    /// <summary>A player over hosts that bring their own settings (fixture scenes): a restart there keeps nothing stored.</summary>
    public HeadlessPlayer(Func<HeadlessHost> newGame) : this(_ => newGame())
    {
    }

    public HeadlessHost Host => host ?? throw new InvalidOperationException("the player has not started");

    /// <summary>The timeline of the run going on now.</summary>
    public PlayTimeline Timeline => runs.Count > 0 ? runs[^1] : throw new InvalidOperationException("the player has not started");

    /// <summary>Every run's timeline, the first run first.</summary>
    public IReadOnlyList<PlayTimeline> Runs => runs;

    public void Start(int buildIndex)
    {
        settingsFolder = Directory.CreateTempSubdirectory("bf-play-settings-").FullName;
        Open(buildIndex);
    }

    public void Restart(int buildIndex)
    {
        Host.Runtime.SettingsStore.Flush();
        Open(buildIndex);
    }

    public void Frame(double seconds) => Host.Frame(seconds);

    public T Read<T>(Func<GameRuntime, T> read) => read(Host.Runtime);

    public void Pointer(Vector2 screen, bool down) => Host.Runtime.InputState.SetPointer(screen, down);

    /// <summary>Nothing is drawn headless: the picture checks are the window's.</summary>
    public void Look(string name, IReadOnlyList<PictureCheck> checks)
    {
    }

    public Func<SceneObject, bool>? MovedByTweens() => Timeline.MovedByTweens();

    /// <summary>Each start is a game run of its own; only the settings folder is left to tidy.</summary>
    public void Finish()
    {
        if (settingsFolder != null && Directory.Exists(settingsFolder))
        {
            Directory.Delete(settingsFolder, recursive: true);
        }
        settingsFolder = null;
    }

    private void Open(int buildIndex)
    {
        host = newGame(new FileSettingsStore(settingsFolder!, new LogSink()));
        runs.Add(PlayTimeline.Attach(host.Runtime));
        host.Boot(buildIndex);
    }
}
