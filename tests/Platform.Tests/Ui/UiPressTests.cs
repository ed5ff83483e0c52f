using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Tests.Ui;

/// <summary>Taps through the real pointer path: which control takes them, and what its routine learns about it.</summary>
public class UiPressTests
{
    [Theory]
    [InlineData("Ui/Item_Panel/Lipstick_Scroll/Items/Red", "item_btn Red")]
    [InlineData("Ui/Item_Panel/Lipstick_Scroll/Items/Orange", "item_btn Orange")]
    [InlineData("Ui/Dress_Panel/Dress_Scroll/Items/Lips", "dress_btn Lips")]
    [InlineData("Ui/Dress_Panel/Dress_Scroll/Items/Polish", "dress_btn Polish")]
    [InlineData("World_Free", "world_btn World_Free")]
    public void A_tap_on_an_item_calls_its_routine_which_reads_the_items_name(string item, string expected)
    {
        var kit = new UiKit();
        kit.Host.Tap(item);
        Assert.Equal([expected], kit.Script.Calls);
    }

    [Fact]
    public void A_button_in_a_scroll_view_acts_on_the_release_and_one_outside_acts_on_the_press()
    {
        var kit = new UiKit();
        kit.Host.PressOn("Ui/Item_Panel/Lipstick_Scroll/Items/Red");
        Assert.Empty(kit.Script.Calls);
        kit.Host.Release();
        Assert.Equal(["item_btn Red"], kit.Script.Calls);

        kit.Host.PressOn("Panel_Button");
        Assert.Equal(["item_btn Red", "panel_btn Panel_Button"], kit.Script.Calls);
        kit.Host.Release();
    }

    [Fact]
    public void A_tap_on_a_part_of_an_item_that_takes_the_pointer_presses_the_item()
    {
        var kit = new UiKit();
        var icon = kit["Ui/Item_Panel/Lipstick_Scroll/Items/Yellow/Icon"];
        icon.AddTouchArea(new Vector2(0.8f, 0.8f));
        kit.TapStage(UiKit.At(icon));
        Assert.Equal(["item_btn Yellow"], kit.Script.Calls);
    }

    [Fact]
    public void A_tap_that_wobbles_a_little_still_presses_the_item()
    {
        var kit = new UiKit();
        var at = kit.At("Ui/Item_Panel/Lipstick_Scroll/Items/Green");
        kit.Host.PressStage(at);
        kit.Host.DragStageTo(at + new Vector2(0.18f, -0.15f), frames: 3);
        kit.Host.Release();
        Assert.Equal(["item_btn Green"], kit.Script.Calls);
        Assert.Equal(0f, kit.Horizontal.ScrollPart!.NormalizedPosition);
    }

    [Fact]
    public void The_ui_takes_the_press_before_the_world_button_under_it_and_the_world_still_gets_what_lies_elsewhere()
    {
        var kit = new UiKit();
        Assert.Equal(new Vector2(0f, -3.9f), kit.At("World_Under"));
        kit.TapStage(new Vector2(0f, -3.9f)); // on the list's second item, over the world button
        kit.TapStage(new Vector2(-0.7f, -4.6f)); // in the list, between items and still over the world button
        kit.TapStage(new Vector2(0.6f, -3.17f)); // on the panel's frame, outside the list, over the world button
        kit.Host.Tap("World_Free");
        Assert.Equal(["item_btn Orange", "world_btn World_Free"], kit.Script.Calls);
    }

    [Theory]
    [InlineData(3f, -2f, 5f)]   // the camera moved away
    [InlineData(0f, 0f, 2.5f)]  // zoomed in: the world is twice as big on screen
    [InlineData(-1f, 1f, 8f)]   // zoomed out and moved
    public void The_ui_stays_where_it_is_on_screen_whatever_the_camera_does(float x, float y, float size)
    {
        var kit = new UiKit();
        var camera = kit.Host.Runtime.CameraRig;
        camera.Position = new Vector3(x, y, -10f);
        camera.OrthographicSize = size;
        kit.Host.Frames(1);

        kit.TapStage(kit.At("Ui/Item_Panel/Lipstick_Scroll/Items/Red"));
        kit.TapStage(kit.At("Ui/Dress_Panel/Dress_Scroll/Items/Polish"));
        var toggle = kit["Ui/Colours/Blue"];
        kit.TapStage(kit.At("Ui/Colours/Blue"));
        // The world button is pressed where the camera now shows it.
        kit.Host.Tap("World_Free");

        Assert.Equal(["item_btn Red", "dress_btn Polish", "colour_changed Blue", "world_btn World_Free"], kit.Script.Calls);
        Assert.True(toggle.TogglePart!.IsOn);
        var screen = kit.Host.Runtime.UiLayer.StageToScreen(new Vector2(0f, -3.9f));
        Assert.Equal(new Vector2(270f, 854.4f), screen, new Vector2Comparer(0.5f));
    }

    [Theory]
    [InlineData(1, "panel_btn Cover")]       // a canvas of a higher order lies over the kit's and takes the press
    [InlineData(0, "panel_btn Cover")]       // of the same order, the later one in scene order is on top
    [InlineData(-1, "item_btn Orange")]      // of a lower order it lies under the kit's canvas
    public void Canvases_take_the_pointer_in_their_order(int order, string expected)
    {
        var kit = new UiKit();
        var world = kit.Host.Runtime.World;
        var canvas = world.Create("Popup");
        canvas.AddCanvas().Order = order;
        var cover = world.Create("Cover", canvas);
        cover.LocalPosition = new Vector3(0f, -3.9f, 0f);
        cover.AddTouchArea(new Vector2(2f, 2f));
        cover.AddTapButton("panel_btn");
        kit.TapStage(new Vector2(0f, -3.9f));
        Assert.Equal(expected, kit.Script.Calls[0]);
    }

    [Fact]
    public void An_item_scrolled_out_of_the_viewport_cannot_be_pressed_where_it_now_lies()
    {
        var kit = new UiKit();
        var star = kit["Ui/Item_Panel/Lipstick_Scroll/Items/Star"]; // the last item, beyond the right edge at first
        var at = UiKit.At(star);
        Assert.False(UiKit.InsideViewport(star, kit.Horizontal));
        kit.TapStage(at);
        Assert.Empty(kit.Script.Calls);
    }

    [Fact]
    public void The_panel_slides_out_and_back_and_its_items_go_with_it()
    {
        var kit = new UiKit();
        var red = kit["Ui/Item_Panel/Lipstick_Scroll/Items/Red"];
        var before = UiKit.At(red);
        kit.Host.Tap("Panel_Button");
        kit.Host.Advance(0.4);
        Assert.Equal(-6.2f, kit["Item_Panel"].LocalPosition.Y, 3);
        kit.TapStage(before);
        Assert.Equal(["panel_btn Panel_Button"], kit.Script.Calls);

        kit.Host.Tap("Panel_Button");
        kit.Host.Advance(0.4);
        kit.TapStage(before);
        Assert.Equal(["panel_btn Panel_Button", "panel_btn Panel_Button", "item_btn Red"], kit.Script.Calls);
    }

    [Fact]
    public void The_selected_control_is_the_last_pressed_and_forgotten_once_destroyed()
    {
        var kit = new UiKit();
        var ui = (IUi)kit.Host.Runtime.Ui;
        Assert.Null(ui.Selected);
        kit.Host.Tap("Ui/Dress_Panel/Dress_Scroll/Items/Lips");
        Assert.Equal("Lips", ui.Selected?.Name);
        kit.Host.Runtime.Scenes.Destroy(kit["Ui/Dress_Panel/Dress_Scroll/Items/Lips"]);
        Assert.Null(ui.Selected);
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }
}
