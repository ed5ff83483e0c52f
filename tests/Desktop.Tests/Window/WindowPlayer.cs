using BusyFingers.Game;
using BusyFingers.Game.Shell;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Settings;
using BusyFingers.PlayThrough.Players;
using Vector2 = System.Numerics.Vector2;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>
/// The player on the real window: frames on the shared host's manual clock, the pointer injected in back-buffer
/// pixels where the mouse would be read, and a picture saved at each look (in the test output's "looks" folder,
/// once every sprite on screen is on the GPU). This is the one place the window tests put the finger down.
/// A play-through runs as a fresh game on a fresh install with adverts off, as the headless run's recording ads
/// show none; a restart keeps what the run stored. It leaves no music, game state or stored setting behind for the
/// next test: the settings it found are put back when it finishes.
/// </summary>
public sealed class WindowPlayer(HostFixture fixture) : IPlayer
{
    public static readonly string Looks = Path.Combine(AppContext.BaseDirectory, "looks");

    private IReadOnlyDictionary<string, int>? settingsBefore;

    public void Start(int buildIndex, Action? arrange = null)
    {
        fixture.Run(() =>
        {
            var settings = Settings();
            settingsBefore ??= settings.Snapshot();
            settings.ReplaceAll([new(LocalAds.RemovedKey, 1)]);
        });
        Open(buildIndex, arrange);
    }

    /// <summary>A new run in the same window: the game's state and what it kept across loads go, the host's stored settings stay.</summary>
    public void Restart(int buildIndex) => Open(buildIndex, null);

    private void Open(int buildIndex, Action? arrange)
    {
        fixture.Run(() =>
        {
            fixture.Host.InjectedPointer = null;
            GameState.ResetForNewRun();
            arrange?.Invoke();
        });
        ForgetKeptObjects();
        fixture.Load(buildIndex);
    }

    public void Frame(double seconds) => fixture.Frame(seconds);

    public T Read<T>(Func<GameRuntime, T> read) => fixture.Run(() => read(fixture.Host.Runtime));

    public void Pointer(Vector2 screen, bool down) => fixture.Run(() => fixture.Host.InjectedPointer = (screen, down));

    public void Look(string name, IReadOnlyList<PictureCheck> checks)
    {
        fixture.Settle();
        var shot = fixture.Capture();
        Directory.CreateDirectory(Looks);
        shot.Save(Path.Combine(Looks, name + ".png"));
        var picture = new Picture(shot.Width, shot.Height, [.. shot.Pixels.Select(static p => (p.R << 16) | (p.G << 8) | p.B)]);
        foreach (var check in checks)
        {
            try
            {
                check.Assertion(picture);
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"the picture {name}.png does not show {check.Description}: {e.Message}", e);
            }
        }
    }

    public Func<SceneObject, bool>? MovedByTweens() => null;

    /// <summary>Lifts the injected finger (the mouse is read again), and after a play-through puts the settings back and forgets the run.</summary>
    public void Finish()
    {
        fixture.Run(() =>
        {
            fixture.Host.InjectedPointer = null;
            if (settingsBefore is { } before)
            {
                Settings().ReplaceAll(before);
                (fixture.Host.Runtime.Ads as LocalAds)?.ForgetBanner(); // a home screen in the run asked for one
                GameState.ResetForNewRun();
            }
        });
        if (settingsBefore != null)
        {
            ForgetKeptObjects();
            settingsBefore = null;
        }
    }

    /// <summary>The window host's settings, kept in memory for the whole test run.</summary>
    private MemorySettings Settings() =>
        fixture.Host.Runtime.SettingsStore as MemorySettings ?? throw new InvalidOperationException("the window tests' host keeps its settings in memory");

    /// <summary>Destroys what a game run kept across loads (the music), so the next test hears only its own scene.</summary>
    private void ForgetKeptObjects() => fixture.Run(() =>
    {
        var world = fixture.Host.Runtime.World;
        foreach (var root in world.Roots.Where(static r => r.KeepAcrossLoads).ToList())
        {
            world.Destroy(root);
        }
        world.EndOfFrame();
    });
}
