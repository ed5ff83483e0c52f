using System.Numerics;

namespace BusyFingers.Platform.Tests.Ui;

/// <summary>The brush-size slider (1 to 5, whole numbers) and the progress bar of the UI kit fixture.</summary>
public class SliderTests
{
    private const string Slider = "Ui/Size_Slider";

    // The track is 3.5 units long from x = -1.70 to 1.80 on the stage; each whole step is 0.875 units.
    private static Vector2 Track(float share) => new(-1.7f + (3.5f * share), 3.0f);

    [Fact]
    public void Dragging_the_knob_sets_whole_values_clamped_to_the_ends_and_the_knob_and_fill_follow()
    {
        var kit = new UiKit();
        var slider = kit[Slider].SliderPart!;
        Assert.Equal(3f, slider.Value);
        Assert.Equal(0.05f, kit["Ui/Size_Slider/Knob"].TransformPoint(Vector3.Zero).X, 3);

        kit.Host.PressStage(Track(0.5f)); // on the knob: it stays under the finger
        Assert.Equal(3f, slider.Value);
        kit.Host.DragStageTo(Track(0.7f), frames: 4);
        Assert.Equal(4f, slider.Value); // 0.7 of the way is 3.8, rounded to 4
        kit.Host.DragStageTo(Track(1.6f), frames: 4); // past the end
        Assert.Equal(5f, slider.Value);
        Assert.Equal(1.8f, kit["Ui/Size_Slider/Knob"].TransformPoint(Vector3.Zero).X, 3);
        Assert.Equal(3.5f, kit["Ui/Size_Slider/Fill"].RectPart!.Size.X, 3);
        kit.Host.DragStageTo(Track(-0.8f), frames: 6);
        Assert.Equal(1f, slider.Value);
        Assert.Equal(0f, kit["Ui/Size_Slider/Fill"].RectPart!.Size.X, 3);
        kit.Host.Release();

        // One call for each change of value, every one able to tell which control changed.
        Assert.Equal(["size_changed Size_Slider", "size_changed Size_Slider", "size_changed Size_Slider", "size_changed Size_Slider", "size_changed Size_Slider"],
            kit.Script.Calls);
    }

    [Fact]
    public void A_press_beside_the_knob_moves_it_to_the_finger_and_a_press_on_it_does_not_jump()
    {
        var kit = new UiKit();
        var slider = kit[Slider].SliderPart!;
        kit.Host.PressStage(Track(0.5f) + new Vector2(0.3f, 0f)); // on the knob, right of its middle
        Assert.Equal(3f, slider.Value);
        kit.Host.Release();

        kit.Host.PressStage(Track(0f) + new Vector2(0.1f, 0.3f)); // near the left end, a little above the track
        Assert.Equal(1f, slider.Value);
        kit.Host.Release();
        Assert.Equal(["size_changed Size_Slider"], kit.Script.Calls);
    }

    [Fact]
    public void A_script_sets_the_value_clamped_and_rounded_without_a_call_and_a_disabled_slider_takes_no_press()
    {
        var kit = new UiKit();
        var slider = kit[Slider].SliderPart!;
        slider.Value = 4.4f;
        Assert.Equal(4f, slider.Value);
        slider.Value = 99f;
        Assert.Equal(5f, slider.Value);
        Assert.Equal(1.8f, kit["Ui/Size_Slider/Knob"].TransformPoint(Vector3.Zero).X, 3);
        Assert.Throws<ArgumentOutOfRangeException>(() => slider.Value = float.NaN);
        Assert.Empty(kit.Script.Calls);
        slider.Enabled = false;
        kit.Host.PressStage(Track(0.1f));
        kit.Host.Release();
        Assert.Equal(5f, slider.Value);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 1.225f)]
    [InlineData(1f, 4.9f)]
    [InlineData(1.7f, 4.9f)]
    [InlineData(-2f, 0f)]
    public void A_progress_bars_fill_is_as_wide_as_its_share_of_the_full_bar(float value, float width)
    {
        var kit = new UiKit();
        var bar = kit["Ui/Progress_Bar"];
        Assert.Equal(0.4f * 4.9f, kit["Ui/Progress_Bar/Fill"].RectPart!.Size.X, 4);
        bar.ProgressPart!.Value = value;
        Assert.Equal(width, kit["Ui/Progress_Bar/Fill"].RectPart!.Size.X, 4);
        Assert.Equal(0.46f, kit["Ui/Progress_Bar/Fill"].RectPart!.Size.Y, 4);
    }
}
