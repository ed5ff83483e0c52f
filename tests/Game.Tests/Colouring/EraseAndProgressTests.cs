/*
 * Tests how rubbing a covered canvas turns into progress, on the text, on the bar and in the
 * checker's list of points still open. Some tests drag the real pointer through the host, while
 * others call the checker directly to control each sample. CheckerOnCanvas builds the shared setup
 * and Screen turns world points into the screen positions the checker takes; CheckerPropertyTests
 * uses both as well.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Colouring;
using static BusyFingers.Game.Tests.Colouring.ColouringKit;

namespace BusyFingers.Game.Tests.Colouring;

public class EraseAndProgressTests
{
    /// <summary>
    /// The top byte FF makes the cover fully opaque, so an alpha of 0 after rubbing can only come
    /// from the eraser.
    /// </summary>
    private const uint Cover = 0xFFDDD3C9;

    [Fact]
    public void Rubbing_takes_the_cover_away_the_bar_and_text_follow_and_reset_brings_it_all_back()
    {
        var kit = new ColouringKit();
        var canvas = kit.Game.Painting.AddSingleLayerCanvas(kit.Canvas, 200, 100);
        canvas.PenTexture = kit.Pen();
        canvas.SourcePicture = Filled(200, 100, Cover);
        var points = new List<Vector2>();
        // The limit lies a quarter step past the last value, 0.9, so accumulated rounding cannot
        // drop or add a column. Ten columns and five rows give 50 points.
        for (var x = -0.9f; x < 0.95f; x += 0.2f)
        {
            for (var y = -0.4f; y < 0.45f; y += 0.2f)
            {
                points.Add(new Vector2(x, y));
            }
        }
        kit.Game.Painting.AddChecker(canvas, points);
        var bar = new FakeBar();
        var text = new FakeText();
        var controller = kit.Canvas.AddBehaviour(new EarseController { proBar = bar, proTex = text });
        // Reset is called before any rubbing to set the starting state. The fake bar begins at -1,
        // so reading 0 proves that the controller wrote to it.
        controller.OnClickReset();
        Assert.Equal(("Progress:0%", 0f), (text.Text, bar.Width));
        Assert.Equal(Cover, Pixel(canvas.MainLayer, 100, 50));
        Assert.True(canvas.Eraser);

        // The drag begins and ends 30 pixels outside the 200-pixel-wide layer, so the rubbed strip
        // crosses its full width.
        kit.Drag(canvas, (-30, 50), (60, 50), (140, 50), (230, 50));

        Assert.Equal(0, Alpha(canvas.MainLayer, 100, 50));
        Assert.Equal(Cover, Pixel(canvas.MainLayer, 100, 5));
        var progress = kit.Game.Painting.CheckerOf(kit.Canvas)!.Progress;
        // The middle row alone holds 10 of the 50 points, or 0.2. The range leaves room for the
        // pen's reach without accepting no progress or a clean canvas.
        Assert.InRange(progress, 0.1f, 0.5f);
        Assert.Equal(ColouringProgress.Label(progress), text.Text);
        // 300 is the bar's width at full progress, so a quarter reads 75 in the next test.
        Assert.Equal(progress * 300f, bar.Width);

        controller.OnClickReset();
        Assert.Equal(Cover, Pixel(canvas.MainLayer, 100, 50));
        Assert.Equal(0f, kit.Game.Painting.CheckerOf(kit.Canvas)!.Progress);
        Assert.Equal(("Progress:0%", 0f), (text.Text, bar.Width));
    }

    [Fact]
    public void Fifty_of_two_hundred_points_reached_read_a_quarter_on_the_text_and_the_bar()
    {
        var (kit, canvas, checker) = CheckerOnCanvas(TwoHundredPoints());
        var bar = new FakeBar();
        var text = new FakeText();
        var controller = kit.Canvas.AddBehaviour(new Earse2Controller { painter = canvas, proChecker = checker, proBar = bar, proTex = text });

        kit.Host.Press(new Vector2(-1.2f, 0f));
        // Runs past both ends of the row at y 0, which spans -0.98 to 0.98. The nearest other row
        // is 0.5 away and stays untouched, so 50 of 200 points go and progress is exactly 0.25.
        kit.Host.DragTo(new Vector2(1.2f, 0f), frames: 12);
        kit.Host.Release();

        Assert.Equal(0.25f, checker.Progress);
        Assert.Equal("Progress:25%", text.Text);
        Assert.Equal(75f, bar.Width);
        Assert.Equal(150, checker.m_checkPoints.Count);

        controller.OnClickReset();
        Assert.Equal(("Progress:0%", 0f), (text.Text, bar.Width));
        Assert.Equal(200, checker.m_checkPoints.Count);
    }

    [Fact]
    public void A_tap_removes_nothing_a_short_drag_samples_its_start_and_a_still_finger_samples_nothing()
    {
        var near = new Vector2(0f, 0f);
        var ahead = new Vector2(0.15f, 0f);
        // The point at (1, 1) is far from every sample and must remain throughout.
        var (kit, _, checker) = CheckerOnCanvas([near, ahead, new Vector2(1f, 1f)]);
        var at = (Vector2 w) => Screen(kit, w);

        // The first call only records where the stroke starts, so even the point 0.05 away stays
        // open.
        checker.Drawing(at(new Vector2(-0.05f, 0f)), null);
        Assert.Equal(3, checker.m_checkPoints.Count);

        // Less than one footprint (0.24) further: only the stroke's first point is sampled, which reaches the near point only.
        checker.Drawing(at(new Vector2(0.1f, 0f)), null);
        Assert.Equal([ahead, new Vector2(1f, 1f)], checker.m_checkPoints.OrderBy(p => p.X));
        // The same position again gives a distance of 0, so no sample is taken.
        checker.Drawing(at(new Vector2(0.1f, 0f)), null);
        Assert.Equal(2, checker.m_checkPoints.Count);

        checker.EndDraw();
        // A click tests its position at once, without a stroke. The removed list then holds only
        // this point, which shows that the one taken by Drawing was not recorded there; the
        // reverse click can therefore restore just this one.
        checker.ClickDraw(at(ahead), null, reverse: false);
        Assert.Equal([ahead], checker.m_removePoints);
        checker.ClickDraw(at(ahead), null, reverse: true);
        Assert.Empty(checker.m_removePoints);
        Assert.Equal(2, checker.m_checkPoints.Count);
    }

    [Fact]
    public void A_checker_without_check_data_or_a_pen_or_with_too_small_a_pen_refuses_quietly_and_says_why_once()
    {
        var (kit, canvas, checker) = CheckerOnCanvas(null);
        checker.Drawing(Screen(kit, Vector2.Zero), null);
        checker.Drawing(Screen(kit, Vector2.One), null);
        checker.ClickDraw(Screen(kit, Vector2.Zero), null, false);
        Assert.Equal(0f, checker.Progress);
        // Three refused calls must leave a single line, so the reason is not logged again for each
        // pointer move.
        Assert.Single(kit.Host.LogLines, l => l.Contains("no check data", StringComparison.Ordinal));

        // The check data is supplied this time while the pen picture and the step size are taken
        // away, so the refusal must come from the missing pen.
        canvas.PenMaterial.MainTexture = null;
        checker.checkData = new PainterCheckData { checkPoints = [Vector2.Zero] };
        checker.m_lerpSize = Vector2.Zero;
        checker.Reset();
        checker.Drawing(Screen(kit, new Vector2(-0.5f, 0f)), null);
        checker.Drawing(Screen(kit, new Vector2(0.5f, 0f)), null);
        Assert.Equal(0f, checker.Progress);
        Assert.Single(kit.Host.LogLines, l => l.Contains("no pen shape", StringComparison.Ordinal));

        var tiny = Filled(3, 3, uint.MaxValue);
        var data = checker.checkData;
        // A refused picture must return false and leave the earlier data in place, which
        // Assert.Same checks by reference.
        Assert.False(checker.SetDataByTexture(Filled(50, 50, uint.MaxValue), tiny, 1f, 0));
        Assert.Same(data, checker.checkData);
        Assert.Single(kit.Host.LogLines, l => l.Contains("grid step below one pixel", StringComparison.Ordinal));
    }

    [Fact]
    public void Check_data_from_a_picture_lies_over_its_opaque_pixels_on_the_pen_grid()
    {
        var (kit, _, checker) = CheckerOnCanvas(null);
        var picture = new BusyFingers.Platform.Painting.PixelLayer("top half", 100, 80);
        // Row 0 is the top, so filling rows 0 to 39 of 80 makes just the upper half opaque, and
        // points may lie only at positive y.
        for (var y = 0; y < 40; y++)
        {
            picture.Span(y, 0, 100).Fill(uint.MaxValue);
        }
        Assert.True(checker.SetDataByTexture(picture, kit.Pen(), 1f, 10));

        var data = checker.checkData!;
        Assert.Equal(new Vector2(12, 12), data.gridSize);
        Assert.All(data.checkPoints, p => Assert.True(p.Y > 0f, $"{p} is below the middle"));
        Assert.Contains(new Vector2(-0.5f, 0.32f), data.checkPoints);
        // At 100 pixels to a unit the 12-pixel grid steps by 0.12: nine columns from -0.5 to 0.46
        // and three rows at 0.32, 0.20 and 0.08. The next row, -0.04, would be over the clear
        // half.
        Assert.Equal(9 * 3, data.checkPoints.Count);
        Assert.Equal(0f, checker.Progress);
    }

    /// <summary>
    /// Gives a fully covered 300 by 200 canvas with the eraser on. Null points leave the checker
    /// without check data, which differs from an empty list. Reset runs once the data is set, so
    /// callers who change the brush scale or the data reset again.
    /// </summary>
    internal static (ColouringKit Kit, ITwoLayerCanvas Canvas, PainterProgressChecker Checker) CheckerOnCanvas(List<Vector2>? points)
    {
        var kit = new ColouringKit();
        var canvas = kit.Game.Painting.AddTwoLayerCanvas(kit.Canvas, 300, 200);
        canvas.PenMaterial.MainTexture = kit.Pen();
        canvas.MainLayer.CopyFrom(Filled(300, 200, Cover));
        canvas.Eraser = true;
        var checker = kit.Canvas.AddBehaviour(new PainterProgressChecker
        {
            checkData = points == null ? null : new PainterCheckData { checkPoints = points },
        });
        checker.Reset();
        return (kit, canvas, checker);
    }

    internal static Vector2 Screen(ColouringKit kit, Vector2 world)
    {
        var s = kit.Game.Camera.WorldToScreen(new Vector3(world, 0f));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// Fifty columns 0.04 apart from -0.98 to 0.98 with four points each; just one point per column
    /// lies on y 0, which makes that row a quarter of the total.
    /// </summary>
    private static List<Vector2> TwoHundredPoints()
    {
        var points = new List<Vector2>();
        for (var i = 0; i < 50; i++)
        {
            var x = -0.98f + (i * 0.04f);
            points.Add(new Vector2(x, 0f));
            points.Add(new Vector2(x, 0.5f));
            points.Add(new Vector2(x, -0.5f));
            points.Add(new Vector2(x, 0.8f));
        }
        return points;
    }
}
