using BusyFingers.Game.Tests.Interaction;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Runtime;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.Game.Tests.PlayThroughs;

/// <summary>
/// The runner over a fixture scene headless: a failing step names itself, a sprite cut by the stage edge fails
/// the frame it shows on unless a tween is moving it (a look checks them all), and the known cuts only shrink.
/// </summary>
public class PlayRunnerTests
{
    [Fact]
    public void A_sprite_resting_across_the_edge_fails_the_first_frame_unless_it_is_a_known_cut()
    {
        var failure = Assert.Throws<PlayStepException>(() => Run(new FixturePlay([], new Advance(1.0))));
        Assert.StartsWith("play-through fixture, step 1 \"advance 1 s\" failed: at 0.017 s, with no tween moving them", failure.Message, StringComparison.Ordinal);
        var faults = Assert.IsType<StageEdgeException>(failure.InnerException).Faults;
        Assert.Equal("Jar crosses right", string.Join(", ", faults.Select(f => $"{f.Object} crosses {f.Sides}")));

        // The tray crosses the left edge only while it slides in, the backdrop spans the stage, the box waits off it.
        Run(new FixturePlay(["Jar"], new Advance(1.0)));
    }

    [Fact]
    public void A_look_checks_every_sprite_even_one_a_tween_is_moving()
    {
        var failure = Assert.Throws<PlayStepException>(() => Run(new FixturePlay(["Jar"], new Advance(0.3), new Look("sliding", []))));
        Assert.Contains("step 2 \"look sliding\" failed: at the look \"sliding\"", failure.Message, StringComparison.Ordinal);
        Assert.Equal(["Tray"], Assert.IsType<StageEdgeException>(failure.InnerException).Faults.Select(f => f.Object));
    }

    [Fact]
    public void A_known_cut_that_never_shows_fails_the_run_so_the_list_only_shrinks()
    {
        var failure = Assert.Throws<InvalidOperationException>(() => Run(new FixturePlay(["Jar", "Tray", "Waiting"], new Advance(1.0))));
        Assert.Contains("never cut Tray, Waiting on any frame", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_step_that_fails_names_its_number_its_name_and_what_it_waited_for()
    {
        var wait = Assert.Throws<PlayStepException>(() => Run(new FixturePlay(["Jar"], new Advance(0.5), new WaitUntil("the jar falls", _ => false, 0.5))));
        Assert.Equal("play-through fixture, step 2 \"wait until the jar falls\" failed: waited 0.5 s for the jar falls", wait.Message);
        Assert.Equal(2, wait.Number);

        var check = Assert.Throws<PlayStepException>(() => Run(new FixturePlay(["Jar"], new Check("the tray has arrived", v => Assert.Equal(0f, v.Find("Tray").Position.X)))));
        Assert.StartsWith("play-through fixture, step 1 \"check the tray has arrived\" failed: Assert.Equal() Failure", check.Message, StringComparison.Ordinal);

        var labelled = Assert.Throws<PlayStepException>(() => Run(new FixturePlay(["Jar"], new Tap("Nowhere") { Label = "tap the lid" })));
        Assert.Contains("step 1 \"tap the lid: tap Nowhere\" failed: scene \"Edges\" has no object \"Nowhere\"", labelled.Message, StringComparison.Ordinal);
    }

    private static void Run(PlayScript play)
    {
        var player = new HeadlessPlayer(settings => GameHost.Start(new SceneCatalogue([new SceneEntry(0, "Edges", "edges.json", static () => null)]), FixtureScenes.Folder, settings));
        PlayRunner.Run(play, player, step => player.Timeline.StepTaken(step));
    }
}
