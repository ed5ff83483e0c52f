using BusyFingers.Game.Tests.Interaction;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Tests.Ui;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.Game.Tests.PlayThroughs;

/// <summary>
/// A play-through over the UI kit fixture: the steps tap UI objects by name through the stage (not the camera), and
/// the stage edge leaves alone the list items a scroll view hides beyond the stage's edge.
/// </summary>
public class UiPlayTests
{
    [Fact]
    public void Steps_tap_ui_controls_by_name_and_hidden_list_items_are_not_cut_by_the_stage_edge()
    {
        var play = new FixturePlay([],
            new Check("the camera looks far away: the world is off stage, the canvas stays", v => v.Runtime.CameraRig.Position = new System.Numerics.Vector3(20f, 0f, -10f)),
            new Tap("Ui/Item_Panel/Lipstick_Scroll/Items/Orange"),
            new Tap("Ui/Colours/Green"),
            new Advance(0.5),
            new Look("kit", []),
            new Check("the taps reached the controls", v => Assert.Equal(["item_btn Orange", "colour_changed Green"], v.Script<UiKitScript>().Calls)));
        var player = new HeadlessPlayer(settings => GameHost.Start(new SceneCatalogue([new SceneEntry(0, "UiKit", "ui_kit.json", static () => new UiKitScript())]), FixtureScenes.Folder, settings));
        PlayRunner.Run(play, player, step => player.Timeline.StepTaken(step));
    }
}
