/*
 * Sends a running game to a scene whose file has an unknown key and checks where the player ends
 * up. From an ordinary scene they stay where they are; from a pass-through scene they go to the
 * home screen, or stay if none is set. Start builds the same three-scene catalogue each time and
 * varies only the home index. In each case the failure is one log line, not an exception out of
 * the frame loop.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Runtime;

namespace BusyFingers.Platform.Tests.Core;

public class FailedLoadTests
{
    private const int Home = 0;
    private const int Passing = 1;
    private const int Broken = 2;

    /// <summary>
    /// The script is handed out as well, so a test can count the presses that reach it.
    /// </summary>
    private static (HeadlessHost Host, ThreeStepScript Script) Start(int? homeIndex)
    {
        var script = new ThreeStepScript();
        var catalogue = new SceneCatalogue(
        [
            new SceneEntry(Home, "Home", "three_steps.json", () => script),
            new SceneEntry(Passing, "Passing", "passing.json", () => new LoadsOnStart(Broken), PassThrough: true),
            new SceneEntry(Broken, "Broken", "unknown_key.json", static () => null),
        ]);
        return (new HeadlessHost(catalogue, TestScenes.Folder, new HeadlessOptions { HomeIndex = homeIndex }), script);
    }

    [Fact]
    public void A_scene_that_cannot_be_built_leaves_the_player_in_the_running_scene_with_one_log_line()
    {
        var (host, script) = Start(homeIndex: Home);
        host.Boot(Home);
        var bowl = host.Find("Bowl");
        // The count is taken before the load so that the check below sees only what the failure
        // added.
        var lines = host.LogLines.Count;

        host.Runtime.Scenes.Load(Broken);
        // The load is carried out in the frame after it is requested.
        host.Frames(1);

        Assert.Equal(Home, host.CurrentIndex);
        Assert.False(bowl.IsDestroyed);
        // The very same bowl shows that the old scene was kept and not built anew.
        Assert.Same(bowl, host.Find("Bowl"));
        var line = Assert.Single(host.LogLines.Skip(lines));
        Assert.Contains("\"Broken\" cannot be opened, staying on \"Home\"", line);
        Assert.Contains("unknown_key.json: Bowl/Spoon: \"positon\": unknown key", line);
        Assert.DoesNotContain('\n', line);

        // The scene plays on: its buttons answer and its step sequence still runs.
        host.Tap("Next_Button");
        Assert.Equal(1, script.NextPresses);
        // The flour's move is over by 1.6 s, so at 1.7 s it rests at its final place.
        host.AdvanceTo(1.7);
        Assert.True(Vector3.Distance(new Vector3(-2.27f, -1.72f, 0), host.Find("Flour").LocalPosition) < 1e-3f);
    }

    [Fact]
    public void A_scene_that_cannot_be_built_from_a_screen_one_only_passes_through_opens_the_home_screen()
    {
        var (host, _) = Start(homeIndex: Home);
        host.Boot(Passing);
        // LoadsOnStart has already asked for the broken scene during Boot, so one frame is enough
        // to fail and fall back.
        host.Frames(1);

        Assert.Equal(Home, host.CurrentIndex);
        Assert.NotNull(host.TryFind("Next_Button"));
        Assert.Null(host.TryFind("Sign"));
        var line = Assert.Single(host.LogLines);
        Assert.Contains("\"Broken\" cannot be opened, opening the home screen instead", line);
    }

    [Fact]
    public void Without_a_home_screen_the_player_stays_on_the_screen_they_pass_through()
    {
        var (host, _) = Start(homeIndex: null);
        host.Boot(Passing);
        host.Frames(3);

        Assert.Equal(Passing, host.CurrentIndex);
        Assert.NotNull(host.TryFind("Sign"));
        // Three frames yield a single line, so the failed load is not tried again each frame.
        Assert.Single(host.LogLines);
    }
}
