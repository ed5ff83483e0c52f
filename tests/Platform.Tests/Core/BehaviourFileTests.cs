/*
 * Boots a one-scene catalogue from behaviours.json to check how behaviours named in a scene file
 * are created, filled and wired to buttons. A press action is looked for on behaviours first and
 * then on the scene script; if neither has it, the load fails.
 */
using BusyFingers.Engine;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Loading;
using BusyFingers.Platform.Runtime;

namespace BusyFingers.Platform.Tests.Core;

public class BehaviourFileTests
{
    /// <summary>
    /// The factory knows only HomeProbe and answers null for any other name.
    /// </summary>
    private static HeadlessHost Host(Func<ISceneScript?> script) =>
        new(new SceneCatalogue([new SceneEntry(0, "Behaviours", "behaviours.json", script)]), TestScenes.Folder,
            new HeadlessOptions { BehaviourFactory = name => name == nameof(HomeProbe) ? new HomeProbe() : null });

    [Fact]
    public void A_behaviour_from_the_scene_file_gets_its_fields_and_its_buttons_press_action_before_the_script()
    {
        var script = new ThreeStepScript();
        var host = Host(() => script);
        host.Boot(0);
        var probe = host.Find("Home").GetBehaviour<HomeProbe>()!;

        Assert.Same(host.Find("Target"), probe.target);
        Assert.Equal("to the chooser", probe.label);
        Assert.Same(host.Find("Home"), probe.Owner);

        host.Tap("Home");
        host.Tap("Next");
        // One tap reached the probe's private home routine, and the other reached the script.
        Assert.Equal(1, probe.Presses);
        Assert.Equal(1, script.NextPresses);
    }

    [Fact]
    public void A_button_whose_routine_is_on_no_behaviour_and_not_on_the_script_fails_the_load()
    {
        // Without a script nothing is left to answer next_btn, so Boot itself throws.
        var host = Host(() => null);
        var e = Assert.Throws<SceneFileException>(() => host.Boot(0));
        Assert.Contains("Next", e.Where);
        Assert.Contains("next_btn", e.Message);
    }
}
