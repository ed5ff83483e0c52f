/*
 * Drives the toggles of the booted UI kit scene by taps and from code, then compares which are on,
 * which marks show and which routines UiKitScript recorded. Each test builds its own UiKit, so
 * nothing carries over: Red starts on and Eraser off. A tap goes through the pointer path and
 * reaches the script's routines, while setting IsOn from code changes the state without a call.
 */
using System.Numerics;

namespace BusyFingers.Platform.Tests.Ui;

/// <summary>Toggles and toggle groups through the pointer and by script.</summary>
public class ToggleTests
{
    private static readonly string[] Colours = ["Red", "Blue", "Green", "Yellow"];

    /// <summary>
    /// Joins the names of the toggles that are on, so one comparison checks both which is on and
    /// that no other is: none gives "", and two would give "Red,Green".
    /// </summary>
    private static string OnesOn(UiKit kit) =>
        string.Join(",", Colours.Where(c => kit[$"Ui/Colours/{c}"].TogglePart!.IsOn));

    /// <summary>
    /// Reads the active flag of each Ring child instead of the toggle's state, so a mark out of
    /// step with its toggle shows up.
    /// </summary>
    private static string MarksShown(UiKit kit) =>
        string.Join(",", Colours.Where(c => kit[$"Ui/Colours/{c}/Ring"].ActiveSelf));

    [Fact]
    public void In_a_group_one_toggle_is_on_at_a_time_its_mark_shows_and_a_change_calls_its_action()
    {
        var kit = new UiKit();
        Assert.Equal("Red", OnesOn(kit));
        Assert.Equal("Red", MarksShown(kit));

        kit.Host.Tap("Ui/Colours/Green");
        Assert.Equal("Green", OnesOn(kit));
        Assert.Equal("Green", MarksShown(kit));
        Assert.Equal("Green", kit["Ui/Colours"].ToggleGroupPart!.FirstOn?.Name);

        // The one that is on stays on when pressed again, and nothing is called.
        kit.Host.Tap("Ui/Colours/Green");
        kit.Host.Tap("Ui/Colours/Yellow");
        Assert.Equal("Yellow", OnesOn(kit));
        Assert.Equal(["colour_changed Green", "colour_changed Yellow"], kit.Script.Calls);
        // Three taps were made but two sounds are counted, as the repeated press on Green changes
        // nothing.
        Assert.Equal(2, kit.Host.SoundsNamed("Green").Count() + kit.Host.SoundsNamed("Yellow").Count());
    }

    [Fact]
    public void A_group_that_allows_none_lets_the_one_on_be_turned_off()
    {
        var kit = new UiKit();
        // Without this the tap on Red would leave it on, as a group by default keeps one on.
        kit["Ui/Colours"].ToggleGroupPart!.AllowNone = true;
        kit.Host.Tap("Ui/Colours/Red");
        Assert.Equal("", OnesOn(kit));
        Assert.Null(kit["Ui/Colours"].ToggleGroupPart!.FirstOn);
        Assert.Equal(["colour_changed Red"], kit.Script.Calls);
    }

    [Fact]
    public void A_toggle_on_its_own_flips_with_every_press()
    {
        var kit = new UiKit();
        var eraser = kit["Ui/Eraser"];
        Assert.False(eraser.TogglePart!.IsOn);
        Assert.False(kit["Ui/Eraser/Tick"].ActiveSelf);
        kit.Host.Tap("Ui/Eraser");
        Assert.True(eraser.TogglePart.IsOn);
        Assert.True(kit["Ui/Eraser/Tick"].ActiveSelf);
        kit.Host.Tap("Ui/Eraser");
        Assert.False(eraser.TogglePart.IsOn);
        Assert.Equal(["eraser_changed Eraser", "eraser_changed Eraser"], kit.Script.Calls);
        Assert.Equal("Red", OnesOn(kit)); // a toggle outside the group leaves it alone
    }

    [Fact]
    public void A_script_sets_toggles_by_the_groups_rules_without_calling_their_actions()
    {
        var kit = new UiKit();
        kit["Ui/Colours/Blue"].TogglePart!.IsOn = true;
        Assert.Equal("Blue", OnesOn(kit));
        Assert.Equal("Blue", MarksShown(kit));
        // Unlike a tap on the one that is on, which is ignored, switching it off from code throws,
        // and the state stays as it was.
        Assert.Throws<InvalidOperationException>(() => kit["Ui/Colours/Blue"].TogglePart!.IsOn = false);
        Assert.Equal("Blue", OnesOn(kit));
        Assert.Empty(kit.Script.Calls);
        Assert.Equal("Colours", kit["Ui/Colours/Blue"].TogglePart!.Group?.Name);
        Assert.Null(kit["Ui/Eraser"].TogglePart!.Group);
    }

    [Fact]
    public void A_toggle_in_a_scroll_view_flips_on_a_tap_but_not_when_the_finger_drags_the_list()
    {
        var kit = new UiKit();
        var items = kit["Ui/Item_Panel/Lipstick_Scroll/Items"];
        var swatch = kit.Host.Runtime.World.Create("Swatch", items);
        swatch.AddRect(new Vector2(1.2f, 1.2f));
        swatch.AddTouchArea(new Vector2(1.2f, 1.2f));
        var toggle = swatch.AddToggle(false);
        kit.Host.Frames(1);
        kit.Horizontal.ScrollPart!.ScrollTo(swatch);
        // Read after ScrollTo, because scrolling moves the swatch on the stage.
        var at = UiKit.At(swatch);

        kit.Host.PressStage(at);
        Assert.False(toggle.IsOn); // waiting: the finger may yet drag the list
        kit.Host.Release();
        Assert.True(toggle.IsOn);

        // The toggle is on from the tap before, so a swipe that counted as a press would turn it
        // off.
        kit.Swipe(at, at + new Vector2(1.5f, 0f));
        Assert.True(toggle.IsOn);
        Assert.Equal("Swatch", kit.Host.Runtime.Ui.Selected?.Name);
    }

    [Fact]
    public void A_disabled_toggle_takes_no_press()
    {
        var kit = new UiKit();
        kit["Ui/Colours/Blue"].TogglePart!.Enabled = false;
        kit.Host.Tap("Ui/Colours/Blue");
        Assert.Equal("Red", OnesOn(kit));
        Assert.Empty(kit.Script.Calls);
    }
}
