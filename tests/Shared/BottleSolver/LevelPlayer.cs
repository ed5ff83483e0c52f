using BusyFingers.Game;
using BusyFingers.Game.Bottle;
using BusyFingers.Game.Shell;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Services;
using BusyFingers.Platform.Settings;

namespace BusyFingers.BottleSolver;

/// <summary>
/// Plays a bottle level of the real game on a fresh headless host: the level scene and its file, the real
/// physics at its fixed step, and every tap through the pointer at the tapped object's touch point. A fresh
/// host per play keeps frame and physics phases the same from play to play, so a plan always plays the same.
/// </summary>
public static class LevelPlayer
{
    /// <summary>How long after its last tap a plan may take to win or lose.</summary>
    public const double SettleSeconds = 12.0;

    public static string ContentRoot { get; } = FindContent();
    public static ContentResources Content { get; } = new(ContentRoot);
    public static SceneCatalogue Catalogue { get; } = new(SceneTable.All.Select(s => new SceneEntry(s.Index, s.Name, s.File, s.Script)));

    /// <summary>A new game run started at <paramref name="buildIndex"/>.</summary>
    public static HeadlessHost Boot(int buildIndex, ISettingsStore? settings = null)
    {
        GameState.ResetForNewRun();
        var host = new HeadlessHost(Catalogue, Path.Combine(ContentRoot, "scenes"), new HeadlessOptions
        {
            Settings = settings ?? new MemorySettings(),
            Resources = Content,
            SpriteSize = Content.SpriteSize,
            BehaviourFactory = GameBehaviours.Create,
        });
        host.Boot(buildIndex);
        return host;
    }

    public static Bottle_GameManager Manager(HeadlessHost host) =>
        host.Runtime.Script as Bottle_GameManager ?? throw new InvalidOperationException($"scene \"{host.CurrentName}\" is not a bottle scene");

    /// <summary>Plays the plan and stops as soon as the level is won or lost (or has settled undecided).</summary>
    public static PlayResult Play(int buildIndex, IReadOnlyList<PlanTap> plan)
    {
        var host = Boot(buildIndex);
        var manager = Manager(host);
        var frames = 0;
        bool Decided() => manager.Won || manager.Lost;
        foreach (var tap in plan)
        {
            while (!Decided() && host.Now < tap.At - 1e-9)
            {
                host.Frame(Math.Min(host.FrameSeconds, tap.At - host.Now));
                frames++;
            }
            if (Decided())
            {
                break;
            }
            host.Tap(tap.Target);
            frames += 2;
        }
        var end = host.Now + SettleSeconds;
        while (!Decided() && host.Now < end)
        {
            host.Frame(host.FrameSeconds);
            frames++;
        }
        return new PlayResult(manager.Won && !manager.Lost, manager.Lost, host.Now, frames, manager.starsCollect);
    }

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            // the repository's own content, not a copy a build left beside the binaries
            if (Directory.Exists(Path.Combine(candidate, "levels")) && File.Exists(Path.Combine(dir.FullName, "BusyFingers.sln")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("no content folder with levels above " + AppContext.BaseDirectory);
    }
}
