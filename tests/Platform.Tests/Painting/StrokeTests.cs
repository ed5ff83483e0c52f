/*
 * Exercises whole strokes on the painting canvases, from a single stamp to erasing, scribbling,
 * rainbow lines and clearing halfway. A stroke opens with the first stamp or ExtendStroke and
 * stays open across calls until EndStroke, and the tests depend on that boundary, since paint
 * builds up between strokes but not within one. UI canvases take points measured from their
 * centre, while the single-layer canvas takes screen points, so each has its own helper to turn a
 * layer pixel into a point. Results are read straight from the layer's packed pixels.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Painting;
using static BusyFingers.Platform.Tests.Painting.PaintRig;

namespace BusyFingers.Platform.Tests.Painting;

public class StrokeTests
{
    /// <summary>
    /// Red sits in the lowest byte and alpha in the highest.
    /// </summary>
    private const uint OpaqueRed = 0xFF0000FF;

    [Fact]
    public void A_stamp_lands_centred_on_its_point_in_the_pen_colour()
    {
        var rig = new PaintRig();
        var canvas = rig.UiCanvas(100, 100, penDiameter: 20);
        canvas.PenColor = new Rgba(1f, 0f, 0f);
        canvas.Stamp(UiPoint(canvas, 50, 50), null, canvas.PenMaterial.MainTexture!, 1f, canvas.PenMaterial, canvas.MainLayer, uiLocal: true);

        Assert.Equal(OpaqueRed, Pixel(canvas.MainLayer, 50, 50));
        Assert.Equal(OpaqueRed, Pixel(canvas.MainLayer, 45, 55));
        // A 20-pixel disc centred on 50 covers pixels 40 to 59, so 40 mirrors 59 and 41 mirrors
        // 58. Equal alpha in each pair shows the stamp is not half a pixel off.
        Assert.Equal(Alpha(canvas.MainLayer, 40, 50), Alpha(canvas.MainLayer, 59, 50));
        Assert.Equal(Alpha(canvas.MainLayer, 50, 41), Alpha(canvas.MainLayer, 50, 58));
        Assert.Equal(0, Alpha(canvas.MainLayer, 38, 50));
        Assert.Equal(0, Alpha(canvas.MainLayer, 61, 50));
        Assert.True(canvas.IsDrawing, "a stamp opens a stroke");
    }

    [Fact]
    public void A_stamp_twice_the_size_covers_twice_the_width()
    {
        var rig = new PaintRig();
        var canvas = rig.UiCanvas(100, 100, penDiameter: 20);
        canvas.Stamp(UiPoint(canvas, 50, 50), null, canvas.PenMaterial.MainTexture!, 2f, canvas.PenMaterial, canvas.MainLayer, uiLocal: true);
        // At scale 2 the radius is 20 and the disc spans 30 to 69, so 33 is well inside and 28 is
        // outside. At scale 1 the disc would start at 40 and leave 33 empty.
        Assert.Equal(255, Alpha(canvas.MainLayer, 33, 50));
        Assert.Equal(0, Alpha(canvas.MainLayer, 28, 50));
    }

    [Theory]
    [InlineData(10, 30, 290, 30)]
    [InlineData(10, 10, 290, 50)]
    [InlineData(280, 55, 15, 5)]
    public void A_fast_stroke_in_one_frame_leaves_no_gap(float x0, float y0, float x1, float y1)
    {
        var rig = new PaintRig();
        var canvas = rig.UiCanvas(300, 60, penDiameter: 12);
        // Only two points are given, so everything between them has to be filled in by the stroke
        // itself.
        canvas.ExtendStroke(UiPoint(canvas, x0, y0), null, canvas.MainLayer, false, true);
        canvas.ExtendStroke(UiPoint(canvas, x1, y1), null, canvas.MainLayer, false, true);
        canvas.EndStroke();

        // The longest stroke is 280 pixels wide, so a step of 0.002 moves about 0.56 pixels and no
        // column is skipped.
        for (var t = 0f; t <= 1f; t += 0.002f)
        {
            var x = (int)MathF.Floor(x0 + ((x1 - x0) * t));
            var y = (int)MathF.Floor(y0 + ((y1 - y0) * t));
            Assert.True(Alpha(canvas.MainLayer, x, y) == 255, $"gap at ({x}, {y})");
        }
        Assert.False(canvas.IsDrawing);
    }

    [Fact]
    public void Overlapping_stamps_of_one_stroke_never_darken_even_where_it_crosses_itself()
    {
        var rig = new PaintRig();
        var canvas = rig.UiCanvas(200, 60, penDiameter: 16);
        canvas.MainLayer.CopyFrom(Filled(200, 60, "#FFFFFF"));
        canvas.PenColor = new Rgba(0f, 0f, 1f);
        canvas.PenMaterial.SetFloat(PaintParameter.Alpha, 0.5f);
        // Right along the middle, then back over the same line: one stroke.
        foreach (var x in new[] { 20f, 60f, 100f, 180f, 120f, 30f })
        {
            canvas.ExtendStroke(UiPoint(canvas, x, 30), null, canvas.MainLayer, false, true);
        }
        canvas.EndStroke();

        // Half blue over white, the same all along (the turn at 180 is rounded off short of it).
        var expected = 0xFFFF7F7Fu;
        // Blue stays at 255 while white's red and green fall to half, 7F. Stamps that built up
        // within the stroke would push them lower wherever the path doubles back.
        for (var x = 30; x <= 150; x++)
        {
            Assert.True(expected == Pixel(canvas.MainLayer, x, 30), $"{Pixel(canvas.MainLayer, x, 30):X8} at x = {x}");
        }

        // A second stroke does lay over the first.
        canvas.ExtendStroke(UiPoint(canvas, 40, 30), null, canvas.MainLayer, false, true);
        canvas.ExtendStroke(UiPoint(canvas, 80, 30), null, canvas.MainLayer, false, true);
        canvas.EndStroke();
        // The second stroke halves 7F again, to about 3F, because EndStroke closed the first one.
        Assert.True((Pixel(canvas.MainLayer, 60, 30) & 0xFF) < 0x7F);
    }

    [Fact]
    public void The_eraser_takes_paint_away_as_far_as_its_opacity()
    {
        var rig = new PaintRig();
        var canvas = rig.UiCanvas(200, 60, penDiameter: 16);
        canvas.MainLayer.CopyFrom(Filled(200, 60, "#FF0000"));
        canvas.Eraser = true;
        Stroke(canvas, (20, 20), (180, 20));
        canvas.PenMaterial.SetFloat(PaintParameter.Alpha, 0.5f);
        Stroke(canvas, (20, 45), (180, 45));

        Assert.Equal(0u, Pixel(canvas.MainLayer, 100, 20));
        // Erasing at half opacity scales the whole premultiplied pixel, so alpha and red both drop
        // from FF to 7F.
        Assert.Equal(0x7F00007Fu, Pixel(canvas.MainLayer, 100, 45));
        // Row 33 lies between the two erased bands, which reach about 8 pixels either side of rows
        // 20 and 45.
        Assert.Equal(OpaqueRed, Pixel(canvas.MainLayer, 100, 33));
    }

    [Fact]
    public void Points_off_the_canvas_break_the_stroke_unless_it_may_go_outside()
    {
        foreach (var outside in new[] { false, true })
        {
            var rig = new PaintRig();
            var canvas = rig.UiCanvas(100, 60, penDiameter: 6);
            // The path leaves on the left at row 10, moves down while outside and comes back at
            // row 50, so pixel (5, 10) is painted only if the way out is drawn.
            foreach (var (x, y) in new[] { (30f, 10f), (-40f, 10f), (-40f, 50f), (30f, 50f) })
            {
                canvas.ExtendStroke(UiPoint(canvas, x, y), null, canvas.MainLayer, outside, true);
            }
            canvas.EndStroke();
            Assert.Equal(outside ? 255 : 0, Alpha(canvas.MainLayer, 5, 10));
            // The last point is on the canvas, so it gets paint in both cases, even when the
            // stroke had been broken off before it.
            Assert.Equal(255, Alpha(canvas.MainLayer, 30, 50));
        }
    }

    [Fact]
    public void A_scribble_uncovers_the_source_picture_and_show_all_shows_it_whole()
    {
        var rig = new PaintRig();
        var canvas = rig.SingleCanvas(100, 60, penDiameter: 10);
        // The picture is half the canvas size, so canvas pixel (50, 30) lies beyond its last pixel
        // (49, 29). Green there means the picture is not laid down one to one.
        canvas.SourcePicture = Filled(50, 30, "#00FF00");
        canvas.Mode = StrokeMode.Scribble;
        // A red pen, so that any pen colour leaking into a scribble would show against the green.
        canvas.PenColor = new Rgba(1f, 0f, 0f);
        canvas.ExtendStroke(rig.ScreenOf(canvas, 10, 30), null, false);
        canvas.ExtendStroke(rig.ScreenOf(canvas, 90, 30), null, false);
        canvas.EndStroke();

        Assert.Equal(0xFF00FF00u, Pixel(canvas.MainLayer, 50, 30));
        Assert.Equal(0u, Pixel(canvas.MainLayer, 50, 10));

        canvas.ShowAll();
        Assert.Equal(0xFF00FF00u, Pixel(canvas.MainLayer, 50, 10));
    }

    [Fact]
    public void A_rainbow_stroke_runs_through_the_colours_and_a_mode_outside_the_kits_draws_nothing()
    {
        var rig = new PaintRig();
        var canvas = rig.UiCanvas(300, 40, penDiameter: 10);
        canvas.Mode = StrokeMode.RainbowLine;
        // A black pen, so the red found at the start can't have come from the pen colour.
        canvas.PenColor = new Rgba(0f, 0f, 0f);
        Stroke(canvas, (10, 20), (290, 20));
        var first = Pixel(canvas.MainLayer, 12, 20);
        var later = Pixel(canvas.MainLayer, 12 + (int)(2 * Rainbow.Band), 20);
        Assert.Equal(0xFFu, first & 0xFF);
        Assert.True(((first >> 8) & 0xFF) < 0x70 && ((first >> 16) & 0xFF) < 0x70, $"{first:X8} is not a red");
        Assert.NotEqual(first, later);

        canvas.Clear();
        // The cast gives a value outside the kit's modes. The stroke must still open and close as
        // usual, only without leaving paint.
        canvas.Mode = (StrokeMode)100;
        canvas.ExtendStroke(UiPoint(canvas, 10, 20), null, canvas.MainLayer, false, true);
        canvas.ExtendStroke(UiPoint(canvas, 200, 20), null, canvas.MainLayer, false, true);
        Assert.True(canvas.IsDrawing);
        canvas.EndStroke();
        Assert.Equal(0, Alpha(canvas.MainLayer, 100, 20));
    }

    [Fact]
    public void Clearing_the_layer_under_an_open_stroke_keeps_the_stroke_going_with_only_new_stamps()
    {
        var rig = new PaintRig();
        var canvas = rig.UiCanvas(200, 40, penDiameter: 10);
        canvas.ExtendStroke(UiPoint(canvas, 10, 20), null, canvas.SecondLayer, false, true);
        canvas.ExtendStroke(UiPoint(canvas, 80, 20), null, canvas.SecondLayer, false, true);
        // The layer is cleared without EndStroke, so the next ExtendStroke continues from x = 80.
        // Stamps laid before the clear must not come back with it, which is why x = 20 stays empty
        // while x = 120 is painted.
        canvas.Clear(canvas.SecondLayer);
        canvas.ExtendStroke(UiPoint(canvas, 190, 20), null, canvas.SecondLayer, false, true);

        Assert.True(canvas.IsDrawing);
        Assert.Equal(0, Alpha(canvas.SecondLayer, 20, 20));
        Assert.Equal(255, Alpha(canvas.SecondLayer, 120, 20));
        Assert.Equal(0, Alpha(canvas.MainLayer, 120, 20));
    }

    [Fact]
    public void Screen_points_reach_the_layer_pixel_under_them_whatever_the_object_turn_and_size()
    {
        var rig = new PaintRig();
        rig.Owner.LocalPosition = new Vector3(0.5f, -1f, 0f);
        rig.Owner.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        rig.Owner.LocalScale = new Vector3(2f, 2f, 1f);
        var canvas = rig.SingleCanvas(100, 60, penDiameter: 8);
        // ScreenOf goes through the owner's transform and the camera, so the canvas has to undo
        // the move, the quarter turn and the doubled size to land on (70, 15).
        canvas.Stamp(rig.ScreenOf(canvas, 70, 15), null, canvas.PenTexture!, 1f, canvas.PenMaterial);
        Assert.Equal(255, Alpha(canvas.MainLayer, 70, 15));
        // (30, 45) is (70, 15) mirrored through the centre, where the stamp would land if both
        // axes were flipped.
        Assert.Equal(0, Alpha(canvas.MainLayer, 30, 45));
        Assert.True(canvas.Contains(canvas.ScreenToLocal(rig.ScreenOf(canvas, 99, 59), null)));
        Assert.False(canvas.Contains(canvas.ScreenToLocal(rig.ScreenOf(canvas, 101, 30), null)));
    }

    /// <summary>
    /// Draws one complete stroke on the main layer with the pen settings in force at the call. It
    /// ends the stroke, so a later change of alpha applies to a new one.
    /// </summary>
    private static void Stroke(TwoLayerCanvas canvas, (float X, float Y) from, (float X, float Y) to)
    {
        canvas.ExtendStroke(UiPoint(canvas, from.X, from.Y), null, canvas.MainLayer, false, true);
        canvas.ExtendStroke(UiPoint(canvas, to.X, to.Y), null, canvas.MainLayer, false, true);
        canvas.EndStroke();
    }
}
