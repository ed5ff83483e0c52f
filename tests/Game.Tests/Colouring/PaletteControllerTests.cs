/*
 * Checks that palette controllers carry toggle and slider values over to the canvas and turn
 * pointer input into stamps and strokes. The fakes only hold values, so each change of input is
 * followed by advancing the host, which lets the controller read it before the assertions. The
 * second test runs the same touch sequence for three controllers that differ in the canvas they
 * paint on.
 */
using BusyFingers.Engine;
using BusyFingers.Game.Colouring;
using static BusyFingers.Game.Tests.Colouring.ColouringKit;

namespace BusyFingers.Game.Tests.Colouring;

public class PaletteControllerTests
{
    private static readonly Rgba Red = Rgba.FromHex("#FF5A5F");
    private static readonly Rgba Blue = Rgba.FromHex("#4FA8FF");

    [Fact]
    public void The_toggles_and_sliders_set_the_pen_and_rainbow_and_raw_image_brushes_have_their_way()
    {
        var kit = new ColouringKit();
        var canvas = kit.Game.Painting.AddTwoLayerCanvas(kit.Canvas, 300, 200);
        var soft = new FakeToggle(true, "colouring/brush_soft");
        // The setting marks this brush as a raw image, which makes the pen white whatever colour
        // toggle is on.
        var ribbon = new FakeToggle(false, "colouring/brush_ribbon", setting: new PenSetting { isRawImg = true });
        var red = new FakeToggle(false, colour: Red);
        var blue = new FakeToggle(true, colour: Blue);
        var rainbow = new FakeToggle();
        var eraser = new FakeToggle();
        kit.Canvas.AddBehaviour(new PaintCanvas2Controller
        {
            painterCanvas = canvas,
            leftBar = new FakeGroup(soft, ribbon),
            rightBar = new FakeGroup(red, blue),
            penScaleBar = new FakeSlider(1.5f),
            penAlphaBar = new FakeSlider(0.6f),
            penLerp = new FakeSlider(0.3f),
            isEarseBar = eraser,
            isColorfulBar = rainbow,
        });
        kit.Host.Advance(0.05);

        Assert.Same(kit.Game.Painting.Picture("colouring/brush_soft"), canvas.PenMaterial.MainTexture);
        Assert.Equal(Blue, canvas.PenColor);
        Assert.Equal((1.5f, 0.6f, 0.3f), (canvas.BrushScale, canvas.PenMaterial.GetFloat(PaintParameter.Alpha), canvas.Smoothing));
        Assert.Equal((StrokeMode.Line, false), (canvas.Mode, canvas.Eraser));

        soft.IsOn = false;
        ribbon.IsOn = true;
        kit.Host.Advance(0.05);
        // Blue is still on here, so white shows that the raw-image brush overrides the colour
        // choice.
        Assert.Equal(Rgba.White, canvas.PenColor);

        ribbon.IsOn = false;
        soft.IsOn = true;
        rainbow.IsOn = true;
        blue.IsOn = false;
        red.IsOn = true;
        eraser.IsOn = true;
        kit.Host.Advance(0.05);
        // The plain brush is back and red is chosen, so this time the white comes from the rainbow
        // toggle, which also switches the mode.
        Assert.Equal(Rgba.White, canvas.PenColor);
        Assert.Equal((StrokeMode.RainbowLine, true), (canvas.Mode, canvas.Eraser));

        // With the rainbow off the pen takes up red, chosen while the rainbow hid it, without the
        // toggle being touched again.
        rainbow.IsOn = false;
        kit.Host.Advance(0.05);
        Assert.Equal(Red, canvas.PenColor);
    }

    [Theory]
    [InlineData(nameof(PaintCanvas2Controller))]
    [InlineData(nameof(PaintCanvas2UGUIController))]
    [InlineData(nameof(GameViewController))]
    public void A_touch_stamps_a_held_one_strokes_a_release_ends_and_clear_empties(string kind)
    {
        var kit = new ColouringKit();
        var painting = kit.Game.Painting;
        IPaintCanvas canvas;
        PaletteController controller;
        switch (kind)
        {
            case nameof(GameViewController):
                var one = painting.AddSingleLayerCanvas(kit.Canvas, 300, 200);
                canvas = one;
                controller = new GameViewController { painterCanvas = one };
                break;
            default:
                // Both two-layer controllers share this branch; the canvas is placed in the UI
                // only for the UGUI one.
                var two = painting.AddTwoLayerCanvas(kit.Canvas, 300, 200, inUi: kind == nameof(PaintCanvas2UGUIController));
                canvas = two;
                controller = kind == nameof(PaintCanvas2Controller) ? new PaintCanvas2Controller { painterCanvas = two } : new PaintCanvas2UGUIController { painterCanvas = two };
                break;
        }
        // The groups are set before the controller is added, so its first update already finds a
        // brush and a colour.
        controller.leftBar = new FakeGroup(new FakeToggle(true, "colouring/brush_round"));
        controller.rightBar = new FakeGroup(new FakeToggle(true, colour: Red));
        kit.Canvas.AddBehaviour(controller);
        kit.Host.Advance(0.05);

        kit.Host.Press(World(canvas, 40, 100));
        Assert.True(controller._isMouseDown);
        // The press alone must stamp at its own place, before any movement, and leave the middle
        // of the later stroke empty.
        Assert.Equal(255, Alpha(canvas.MainLayer, 40, 100));
        Assert.Equal(0, Alpha(canvas.MainLayer, 150, 100));
        kit.Host.DragTo(World(canvas, 260, 100), frames: 3);
        Assert.True(canvas.IsDrawing);
        kit.Host.Release();

        Assert.False(canvas.IsDrawing);
        Assert.False(controller._isMouseDown);
        // Three frames cover 220 pixels, about 73 each, so testing at 5-pixel steps shows that the
        // gaps between pointer positions are filled in.
        for (var x = 40; x <= 260; x += 5)
        {
            // The packed value runs alpha, blue, green, red from the top byte, so #FF5A5F at full
            // opacity reads FF 5F 5A FF.
            Assert.Equal(0xFF5F5AFFu, Pixel(canvas.MainLayer, x, 100));
        }
        // Eighty pixels off the stroke's line the layer must still be empty, so the stroke has not
        // spread over the canvas.
        Assert.Equal(0, Alpha(canvas.MainLayer, 150, 20));

        controller.OnClickClearCanvas();
        Assert.Equal(0, Alpha(canvas.MainLayer, 150, 100));
    }
}
