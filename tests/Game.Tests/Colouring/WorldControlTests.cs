/*
 * Exercises the slider, the toggle row and the bar window on small scene hierarchies built in
 * code. The controls find their parts by child name ("Knob", "Ring", "Icon"), so those children
 * are created before the control that uses them. The slider is moved by the pointer, while the row
 * and the bar are called directly.
 */
using System.Numerics;
using BusyFingers.Game.Colouring;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Game.Tests.Colouring;

/// <summary>The world-sprite stand-ins for the UI layer's toggles, sliders and bar, driven through the real pointer.</summary>
public class WorldControlTests
{
    [Fact]
    public void A_slider_follows_the_finger_along_its_track_and_holds_its_value_at_the_ends()
    {
        var kit = new ColouringKit();
        var slider = kit.Host.Runtime.Scenes.Create("Slider");
        slider.AddTouchArea(new Vector2(1.5f, 0.9f));
        kit.Host.Runtime.Scenes.Create("Knob", slider);
        var control = slider.AddBehaviour(new SliderControl { min = 0.4f, max = 2f, value = 1.2f, halfTravel = 0.5f });
        // 1.2 is halfway between 0.4 and 2, so the knob starts at the centre of its track.
        Assert.Equal(0f, slider.FindChild("Knob")!.LocalPosition.X, 0.001f);

        // The track runs from -0.5 to 0.5, so -0.25 is a quarter of the way: 0.4 + 0.25 * 1.6 =
        // 0.8.
        kit.Host.Press(new Vector2(-0.25f, 0f));
        Assert.Equal(0.8f, control.Value, 0.001f);
        // This point is outside the touch area in both directions; the slider keeps the finger and
        // stops at its maximum.
        kit.Host.DragTo(new Vector2(3f, 0.5f), frames: 3);
        Assert.Equal(2f, control.Value, 0.001f);
        Assert.Equal(0.5f, slider.FindChild("Knob")!.LocalPosition.X, 0.001f);
        kit.Host.Release();
        Assert.Equal(2f, control.Value, 0.001f);
    }

    [Fact]
    public void A_row_keeps_one_toggle_on_shows_its_ring_and_reads_its_image()
    {
        var kit = new ColouringKit();
        var scenes = kit.Host.Runtime.Scenes;
        var row = scenes.Create("Row");
        foreach (var (name, hex) in new[] { ("Red", "#FF5A5F"), ("Blue", "#4FA8FF") })
        {
            var button = scenes.Create(name, row);
            scenes.Create("Ring", button);
            scenes.Create("Icon", button).AddSprite("colouring/paint_blob").Color = BusyFingers.Engine.Rgba.FromHex(hex);
        }
        // A child without a ring or icon is no toggle: it is left out of the count and Select
        // returns false for it.
        scenes.Create("Label", row);
        var toggles = new ToggleRow(row, "Blue");

        Assert.Equal(2, toggles.Toggles.Count);
        Assert.Equal(BusyFingers.Engine.Rgba.FromHex("#4FA8FF"), toggles.FirstActive!.ImageColour);
        Assert.Equal("colouring/paint_blob", toggles.FirstActive.ImageSprite);
        Assert.True(toggles.Select(row.FindChild("Red")!));
        Assert.True(row.FindChild("Red/Ring")!.ActiveSelf);
        Assert.False(row.FindChild("Blue/Ring")!.ActiveSelf);
        Assert.False(toggles.Select(row.FindChild("Label")!));
        Assert.Equal(BusyFingers.Engine.Rgba.FromHex("#FF5A5F"), toggles.FirstActive!.ImageColour);
    }

    /// <summary>
    /// The window moves from -5 to 0 over a width of 300: 75 gives -5 + 5 * 75 / 300 = -3.75, and
    /// 450 stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, -5f)]
    [InlineData(75f, -3.75f)]
    [InlineData(300f, 0f)]
    [InlineData(450f, 0f)]
    public void The_bar_window_slides_with_the_width(float width, float x)
    {
        var kit = new ColouringKit();
        var window = (SceneObject)kit.Host.Runtime.Scenes.Create("Window");
        new WindowBar(window, -5f, 0f) { Width = width };
        Assert.Equal(x, window.LocalPosition.X, 0.001f);
    }
}
