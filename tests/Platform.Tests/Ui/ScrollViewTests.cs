/*
 * Exercises the scroll views of the UiKit fixture, with a new kit for each test. Gestures go
 * through the host as press, drag and release, and frames are then run so that the list can drift,
 * spring back or glide. The results are read from the scroll part: Offset falls as a horizontal
 * list moves towards its end, while NormalizedPosition rises from 0 to 1. The kit's script records
 * the calls made by controls, so an empty list of calls shows that a drag did not count as a
 * press.
 */
using System.Numerics;

namespace BusyFingers.Platform.Tests.Ui;

/// <summary>Scroll views driven by the finger through the real pointer path, and by script.</summary>
public class ScrollViewTests
{
    private const string Red = "Ui/Item_Panel/Lipstick_Scroll/Items/Red";
    private const string Star = "Ui/Item_Panel/Lipstick_Scroll/Items/Star";

    [Fact]
    public void A_drag_that_starts_on_an_item_scrolls_the_list_and_presses_nothing()
    {
        var kit = new UiKit();
        var scroll = kit.Horizontal.ScrollPart!;
        var from = kit.At(Red);
        var before = scroll.Offset;
        kit.Host.PressStage(from);
        kit.Host.DragStageTo(from - new Vector2(2f, 0f), frames: 20);
        Assert.True(scroll.IsDragging);
        // The finger drags the content; it trails by the wobble allowed to a tap, no more.
        Assert.InRange(before - scroll.Offset, 2f - UiPointerSlop - 0.05f, 2f);
        kit.Host.Release();
        kit.Host.Advance(2.0);
        // The finger went down on an item, but once the drag is taken over by the list, letting go
        // must not press that item.
        Assert.Empty(kit.Script.Calls);
        Assert.InRange(scroll.NormalizedPosition, 0.01f, 1f);
    }

    [Fact]
    public void A_drag_on_the_frame_between_items_scrolls_the_list_too()
    {
        var kit = new UiKit();
        var scroll = kit.Horizontal.ScrollPart!;
        // This height misses the items, so the drag has to be picked up by the view itself.
        kit.Swipe(new Vector2(1f, -4.62f), new Vector2(-1f, -4.62f), frames: 20);
        kit.Host.Advance(2.0);
        Assert.True(scroll.NormalizedPosition > 0.1f);
        Assert.Empty(kit.Script.Calls);
    }

    [Fact]
    public void After_a_flick_the_list_drifts_on_slows_down_and_comes_to_rest_within_its_ends()
    {
        var kit = new UiKit();
        var scroll = kit.Horizontal.ScrollPart!;
        var from = kit.At(Red);
        kit.Host.PressStage(from);
        kit.Host.DragStageTo(from - new Vector2(1.5f, 0f), frames: 6); // a quick flick to the left
        kit.Host.Release();
        // Read before any further frame, so that the later difference is drift alone and not part
        // of the drag.
        var atRelease = scroll.Offset;
        var speeds = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            kit.Host.Frames(1);
            speeds.Add(MathF.Abs(scroll.Velocity));
        }
        Assert.True(atRelease - scroll.Offset > 0.5f, "the list drifts on after the finger lifts");
        for (var i = 1; i < speeds.Count; i++)
        {
            // Only a rounding allowance is given: a speed that rose between two frames would mean
            // the list was pushed again after the release.
            Assert.True(speeds[i] <= speeds[i - 1] + 1e-4f, $"the drift slows down (frame {i})");
        }
        kit.Host.Advance(4.0);
        // Exactly zero, so the drift has to be cut off at some point and not just shrink for ever.
        Assert.Equal(0f, scroll.Velocity);
        scroll.Ends(out var start, out var end);
        // The end comes first because it is the lower offset.
        Assert.InRange(scroll.Offset, end, start);
    }

    [Fact]
    public void A_hard_flick_past_the_end_goes_a_little_beyond_and_springs_back_to_rest_exactly_at_the_end()
    {
        var kit = new UiKit();
        var scroll = kit.Horizontal.ScrollPart!;
        scroll.Ends(out _, out var end);
        var from = kit.At(Red);
        kit.Host.PressStage(from);
        kit.Host.DragStageTo(from - new Vector2(2.5f, 0f), frames: 3);
        kit.Host.Release();
        var furthest = scroll.Offset;
        // The overshoot is gone by the time the list rests, so it has to be caught frame by frame.
        // The lowest offset is the furthest, as offsets fall towards the end.
        for (var t = 0.0; t < 4.0; t += kit.Host.FrameSeconds)
        {
            kit.Host.Frames(1);
            furthest = MathF.Min(furthest, scroll.Offset);
        }
        Assert.True(furthest < end, "the flick carries the list past its end");
        Assert.True(end - furthest < scroll.ViewSize * 0.5f, $"but not far: {end - furthest}");
        Assert.Equal(end, scroll.Offset, 4);
        Assert.Equal(1f, scroll.NormalizedPosition, 4);
    }

    /// <summary>
    /// The drag frames are matched to the frame length: 5 / 30, 10 / 60 and 24 / 144 are each a
    /// sixth of a second. The finger therefore moves at the same speed in every row, and only the
    /// frame rate differs.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 30.0, 5)]
    [InlineData(1.0 / 60.0, 10)]
    [InlineData(1.0 / 144.0, 24)]
    public void A_flick_comes_to_rest_at_about_the_same_place_at_any_frame_rate(double frame, int dragFrames)
    {
        var kit = new UiKit { Host = { FrameSeconds = frame } };
        var scroll = kit.Horizontal.ScrollPart!;
        var from = kit.At(Red);
        kit.Host.PressStage(from);
        kit.Host.DragStageTo(from - new Vector2(1.2f, 0f), dragFrames); // 1.2 units in a sixth of a second
        kit.Host.Release();
        kit.Host.Advance(3.0);
        // At 60 frames a second the list rests 0.445 of the way along; other frame rates land within a few percent of it.
        Assert.InRange(scroll.NormalizedPosition, 0.41f, 0.48f);
    }

    [Fact]
    public void Lists_move_in_real_time_when_game_time_is_slowed_or_stopped()
    {
        var kit = new UiKit();
        // Set before the gesture, so the drag as well as the drift runs with game time stopped.
        kit.Host.Runtime.Time.TimeScale = 0f;
        var scroll = kit.Horizontal.ScrollPart!;
        var from = kit.At(Red);
        kit.Swipe(from, from - new Vector2(1.5f, 0f), frames: 6);
        var atRelease = scroll.Offset;
        kit.Host.Frames(30);
        Assert.True(atRelease - scroll.Offset > 0.5f, "the list drifts on in a stopped game");
    }

        [Fact]
    public void Pulled_past_its_start_the_list_shows_on_rubber_and_springs_back_when_let_go()
    {
        var kit = new UiKit();
        var scroll = kit.Horizontal.ScrollPart!;
        scroll.Ends(out var start, out _);
        var from = kit.At(Red);
        kit.Host.PressStage(from);
        kit.Host.DragStageTo(from + new Vector2(3f, 0f), frames: 30);
        var shown = scroll.Offset - start;
        // Of the 3 units pulled, 0.3 go to the tap allowance, leaving 2.7. The upper bound of 2.4
        // requires the rubber to hold back at least another 0.3.
        Assert.InRange(shown, 0.3f, 3f - UiPointerSlop - 0.3f); // less than the pull, more than nothing
        kit.Host.Release();
        kit.Host.Advance(1.0);
        Assert.Equal(start, scroll.Offset, 4);
        Assert.Empty(kit.Script.Calls);
    }

    [Fact]
    public void A_press_on_a_drifting_list_stops_it_where_it_is()
    {
        var kit = new UiKit();
        var scroll = kit.Horizontal.ScrollPart!;
        var from = kit.At(Red);
        kit.Swipe(from, from - new Vector2(1.5f, 0f), frames: 6);
        kit.Host.Frames(3);
        // Guards the test itself: if the list had already stopped, the checks below would pass
        // without showing anything.
        Assert.NotEqual(0f, scroll.Velocity);
        kit.Host.PressStage(new Vector2(0f, -4.62f));
        // Taken after the press, since the list may still move up to the moment the finger lands.
        var held = scroll.Offset;
        kit.Host.Frames(10);
        Assert.Equal(held, scroll.Offset);
        kit.Host.Release();
        // The finger did not move, so letting go must not give back the earlier drift.
        Assert.Equal(held, scroll.Offset);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, 0.3f)]
    [InlineData(true, 0.75f)]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    [InlineData(false, 0.4f)]
    [InlineData(false, 1f)]
    public void The_normalised_position_reads_back_what_was_set(bool horizontal, float position)
    {
        var kit = new UiKit();
        var scroll = (horizontal ? kit.Horizontal : kit.Vertical).ScrollPart!;
        scroll.NormalizedPosition = position;
        // Read back before any frame has run: a scripted position takes effect at once, and the
        // frames below only check that it stays.
        Assert.Equal(position, scroll.NormalizedPosition, 5);
        kit.Host.Frames(5); // nothing drifts after a scripted move
        Assert.Equal(position, scroll.NormalizedPosition, 5);
    }

    [Fact]
    public void Its_ends_mean_left_and_right_across_and_top_and_bottom_upright()
    {
        var kit = new UiKit();
        var across = kit.Horizontal.ScrollPart!;
        var upright = kit.Vertical.ScrollPart!;
        Assert.Equal(0f, across.NormalizedPosition); // a horizontal list starts at its left end
        Assert.Equal(1f, upright.NormalizedPosition); // a vertical one at its top
        Assert.True(UiKit.InsideViewport(kit["Ui/Item_Panel/Lipstick_Scroll/Items/Red"], kit.Horizontal));
        Assert.True(UiKit.InsideViewport(kit["Ui/Dress_Panel/Dress_Scroll/Items/Lips"], kit.Vertical));

        across.NormalizedPosition = 1f;
        upright.NormalizedPosition = 0f;
        Assert.True(UiKit.InsideViewport(kit[Star], kit.Horizontal));
        Assert.True(UiKit.InsideViewport(kit["Ui/Dress_Panel/Dress_Scroll/Items/Hand"], kit.Vertical));
        Assert.False(UiKit.InsideViewport(kit["Ui/Dress_Panel/Dress_Scroll/Items/Lips"], kit.Vertical));
        // NaN has to be refused explicitly, because it would pass through an ordinary clamp and
        // spoil the position.
        Assert.Throws<ArgumentOutOfRangeException>(() => across.NormalizedPosition = float.NaN);
    }

    [Theory]
    [InlineData("Ui/Item_Panel/Lipstick_Scroll/Items/Star")]
    [InlineData("Ui/Item_Panel/Lipstick_Scroll/Items/Pink")]
    [InlineData("Ui/Item_Panel/Lipstick_Scroll/Items/Red")]
    [InlineData("Ui/Dress_Panel/Dress_Scroll/Items/Hand")]
    [InlineData("Ui/Dress_Panel/Dress_Scroll/Items/Box")]
    public void Scrolling_to_an_item_brings_it_inside_the_viewport_at_once_or_by_a_glide(string path)
    {
        var kit = new UiKit();
        var item = kit[path];
        var view = path.Contains("Dress", StringComparison.Ordinal) ? kit.Vertical : kit.Horizontal;
        var scroll = view.ScrollPart!;
        // Starting points differ by list: the vertical one begins at its top, the horizontal one
        // in the middle.
        scroll.NormalizedPosition = path.Contains("Dress", StringComparison.Ordinal) ? 1f : 0.5f;
        scroll.ScrollTo(item);
        // No frame is run in between, so without a duration the move is complete when the call
        // returns.
        Assert.True(UiKit.InsideViewport(item, view));

        scroll.NormalizedPosition = scroll.NormalizedPosition < 0.5f ? 1f : 0f; // away to the other end
        scroll.ScrollTo(item, duration: 0.5f);
        // Half of the 0.5 s glide, so it must still be under way. The next 0.3 s bring the total
        // to 0.55 s, just past its end.
        kit.Host.Advance(0.25);
        Assert.True(scroll.IsGliding);
        kit.Host.Advance(0.3);
        Assert.False(scroll.IsGliding);
        Assert.True(UiKit.InsideViewport(item, view));
    }

    [Fact]
    public void Scrolling_to_something_outside_its_content_is_a_fault()
    {
        var kit = new UiKit();
        // The item exists and is a valid scroll target, but for the vertical list. Being in the
        // same UI is not enough; it must lie under this view's own content.
        Assert.Throws<ArgumentException>(() => kit.Horizontal.ScrollPart!.ScrollTo(kit["Ui/Dress_Panel/Dress_Scroll/Items/Lips"]));
    }

    [Fact]
    public void The_view_lays_out_the_items_it_is_given_later_and_closes_the_gap_of_one_hidden()
    {
        var kit = new UiKit();
        var items = kit["Ui/Item_Panel/Lipstick_Scroll/Items"];
        var orange = kit["Ui/Item_Panel/Lipstick_Scroll/Items/Orange"];
        // Kept from before the change, to show below that Yellow really stood further right than
        // Orange.
        var yellowX = kit["Ui/Item_Panel/Lipstick_Scroll/Items/Yellow"].LocalPosition.X;
        orange.SetActive(false);
        // The layout is redone during a frame, so the positions are only read after this one.
        kit.Host.Frames(1);
        // A hidden item keeps its last position, which makes Orange a marker for the place Yellow
        // should move into.
        Assert.Equal(orange.LocalPosition.X, kit["Ui/Item_Panel/Lipstick_Scroll/Items/Yellow"].LocalPosition.X, 4);
        Assert.True(yellowX > orange.LocalPosition.X);

        var copy = (Scene.SceneObject)kit.Host.Runtime.Scenes.Instantiate(kit[Star], items);
        kit.Host.Frames(1);
        // The copy is laid out after Star, one item spacing of 1.35 further along.
        Assert.Equal(kit[Star].LocalPosition.X + 1.35f, copy.LocalPosition.X, 4);
        // The scroll range has to grow with the new item; with the old range, the far end would
        // still stop at Star.
        kit.Horizontal.ScrollPart!.NormalizedPosition = 1f;
        Assert.True(UiKit.InsideViewport(copy, kit.Horizontal));
    }

    /// <summary>
    /// Finger travel, in stage units, that still counts as a tap. The drag bounds above are worked
    /// out from it, so it has to match the allowance used by the pointer handling, or those ranges
    /// shift.
    /// </summary>
    private const float UiPointerSlop = 0.3f;
}
