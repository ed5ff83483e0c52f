/*
 * Presses G in a headless run of the game and checks which screenshot files are asked for and
 * which number is stored for the next one. The restart test goes through Run, which builds a fresh
 * settings store over one shared folder each time; the others keep their settings in memory.
 */
using BusyFingers.Engine;
using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Services;
using BusyFingers.Platform.Settings;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Tests.Interaction;

/// <summary>The developer's screenshot key, over a real settings file.</summary>
public sealed class ScreenshotTests : IDisposable
{
    /// <summary>
    /// A new Guid for each test instance keeps stored numbers from leaking between tests.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "busyfingers-shots-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests on memory settings may leave no folder here, and deleting a missing one would
        // throw.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>One run of the app: presses G <paramref name="presses"/> times and returns the files asked for.</summary>
    private List<string> Run(int presses)
    {
        // A new store on the same folder knows only what an earlier run saved there, which makes a
        // second call act as a restart.
        var settings = new FileSettingsStore(folder, new LogSink());
        var host = FixtureScenes.Boot(settings, ("animators.json", static () => null));
        host.Frames(1);
        for (var i = 0; i < presses; i++)
        {
            host.KeyDown(Key.G);
            host.Frames(1);
        }
        Assert.Contains("takenShot with 540X960", host.LogLines);
        // These are the paths asked of the screen, in order of request.
        return [.. ((FixedScreen)host.Runtime.Screen).PendingCaptures];
    }

    [Fact]
    public void Screenshot_numbers_continue_across_restarts()
    {
        var first = Run(2);
        var second = Run(1);

        Assert.Equal(["BusyFingers_ScreenShot-540X960-0.png", "BusyFingers_ScreenShot-540X960-1.png"], first.Select(Path.GetFileName));
        Assert.Equal(["BusyFingers_ScreenShot-540X960-2.png"], second.Select(Path.GetFileName));
        Assert.All(first.Concat(second), path => Assert.Equal(takeScreenShot.DefaultFolder(), Path.GetDirectoryName(path)));
        // Three shots used 0, 1 and 2, so the stored value is the next number to use, 3.
        Assert.Equal(3, new FileSettingsStore(folder, new LogSink()).GetInt(StoredKeys.ScreenshotNumber));
    }

    /// <summary>
    /// The stored number names the file and then moves on by one: the largest int names itself and
    /// 0 follows, while -5 is taken as 0 and 1 follows.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue, 0)]
    [InlineData(-5, 0, 1)]
    public void The_number_wraps_to_0_after_the_largest_and_never_names_a_file_negative(int stored, int named, int next)
    {
        var settings = new MemorySettings([new(StoredKeys.ScreenshotNumber, stored)]);
        var host = FixtureScenes.Boot(settings, ("animators.json", static () => null));
        host.Frames(1);
        host.KeyDown(Key.G);
        host.Frames(1);

        Assert.Equal([$"BusyFingers_ScreenShot-540X960-{named}.png"], ((FixedScreen)host.Runtime.Screen).PendingCaptures.Select(Path.GetFileName));
        Assert.Equal(next, settings.GetInt(StoredKeys.ScreenshotNumber));
    }

    [Fact]
    public void Holding_the_key_takes_one_screenshot()
    {
        var settings = new MemorySettings();
        var host = FixtureScenes.Boot(settings, ("animators.json", static () => null));
        // The key state is set directly and stays down for ten frames, so a shot per frame would
        // give ten captures instead of one.
        host.Runtime.InputState.SetKey(Key.G, true);
        host.Frames(10);
        host.Runtime.InputState.SetKey(Key.G, false);
        host.Frames(1);
        Assert.Single(((FixedScreen)host.Runtime.Screen).PendingCaptures);
        Assert.Equal(1, settings.GetInt(StoredKeys.ScreenshotNumber));
    }
}
