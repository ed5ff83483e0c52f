using BusyFingers.Game.Shell;
using BusyFingers.Game.Slime;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Randomness;
using BusyFingers.Platform.Settings;

namespace BusyFingers.Reliability.Monkey;

/// <summary>
/// One episode: a fresh game run started at the build index the seed picks (bottle levels past the first open only by
/// winning, so they are started at too), with what a child's way there would have left arranged first, then played by
/// the monkey for the given seconds. Any exception, broken limit or trapped moment ends it as a <see cref="MonkeyFault"/>.
/// </summary>
public static class MonkeyEpisode
{
    /// <summary>The colours cake scene 2 offers, one of which later cake scenes read.</summary>
    private static readonly string[] CakeColours = ["Green", "Blue", "Red", "Purple"];

    /// <summary>The build index episode <paramref name="seed"/> starts at: consecutive seeds walk the whole catalogue.</summary>
    public static int StartOf(ulong seed) => MonkeyGame.Indices[(int)(seed % (ulong)MonkeyGame.Indices.Count)];

    /// <summary>The first seed at or after <paramref name="from"/> whose episode starts at <paramref name="index"/>.</summary>
    public static ulong SeedStartingAt(int index, ulong from = 0)
    {
        var seed = from;
        while (StartOf(seed) != index)
        {
            seed++;
        }
        return seed;
    }

    public static void Play(ulong seed, double seconds, MonkeyReport report, Action<string>? trace = null)
    {
        var gallery = Path.Combine(Path.GetTempPath(), "bf-monkey-gallery-" + Guid.NewGuid().ToString("N"));
        var random = new SeededRandom(seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL);
        var settings = new MemorySettings();
        var host = MonkeyGame.Start(seed, settings, gallery);
        var deeds = new DeedLog();
        host.Runtime.Recorder = deeds;
        var screen = new ScreenTargets(random);
        var watch = new Watch(host, deeds, report, seed, () => screen.Find(host.Runtime)) { Trace = trace };
        var hand = new Hand(host, watch);
        var player = new Player(host.Runtime, hand, watch, screen, random, report);
        try
        {
            Arrange(host, random);
            host.Boot(StartOf(seed));
            hand.Idle(1);
            while (host.Runtime.RealTime < seconds)
            {
                player.Move();
            }
            watch.Finish();
            if (host.PagesOpened.Count > 0 || settings.GetInt(LocalAds.RemovedKey) != 0)
            {
                throw watch.Fault($"got past the parents' check: pages opened {string.Join(", ", host.PagesOpened)}, adverts removed {settings.GetInt(LocalAds.RemovedKey)}");
            }
        }
        catch (MonkeyFault)
        {
            throw;
        }
        catch (Exception e)
        {
            throw watch.Fault($"{e.GetType().Name}: {e.Message}", e);
        }
        finally
        {
            report.Episodes++;
            report.Seconds += host.Runtime.RealTime;
            if (Directory.Exists(gallery))
            {
                Directory.Delete(gallery, recursive: true);
            }
        }
    }

    /// <summary>
    /// What the way to the start would have left: the boot screen started the adverts, a chooser or scene set the key the
    /// loading screen routes on, the slime chooser a recipe and the recipe its slime (or, one time in five, nothing set yet,
    /// as in a fresh run), cake scene 2 picked a colour.
    /// </summary>
    private static void Arrange(HeadlessHost host, SeededRandom random)
    {
        host.Runtime.Ads.Initialize();
        var keys = SceneKeys.Routes;
        var fresh = random.Value < 0.2f;
        GameManager.Instance.scene_name = fresh ? "" : keys[random.Range(0, keys.Count)].Key;
        Slime_GameManager.Instance.slime_type = fresh ? 0 : random.Range(1, 4);
        Slime_GameManager.Instance.slime_name = fresh ? "" : Slime.Looks[random.Range(0, Slime.Looks.Length)].Name;
        GameManager.Instance.color = CakeColours[random.Range(0, CakeColours.Length)];
    }
}
