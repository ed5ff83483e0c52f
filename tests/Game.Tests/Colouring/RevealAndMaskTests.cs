/*
 * Drives the colouring controllers with a simulated finger over 200 by 100 canvases and reads
 * single pixels back. Each test builds a fresh ColouringKit, gives the canvas or its brush a pen
 * texture, adds the controller and drags along row 50. It then compares a pixel on the stroke with
 * one off it and with the layer that must end up empty. The first test lays paint into a masked
 * picture on release; the other two uncover a green picture, with a two-layer canvas and with a
 * separate brush canvas.
 */
using BusyFingers.Engine;
using BusyFingers.Game.Colouring;
using BusyFingers.Platform.Painting;
using static BusyFingers.Game.Tests.Colouring.ColouringKit;

namespace BusyFingers.Game.Tests.Colouring;

public class RevealAndMaskTests
{
    /// <summary>
    /// Opaque green, with alpha in the top byte. Red sits in the lowest byte, as the 0xFF0000FF
    /// expected for a red pen shows.
    /// </summary>
    private const uint Green = 0xFF00FF00;

    [Fact]
    public void Releasing_the_finger_in_masked_colouring_lays_the_stroke_into_the_picture_and_empties_the_stroke_layer()
    {
        var kit = new ColouringKit();
        var canvas = kit.Game.Painting.AddTwoLayerCanvas(kit.Canvas, 200, 100, inUi: true);
        canvas.PenMaterial.MainTexture = kit.Pen();
        // The picture: white on its left half, clear on its right, so paint may go only on the left.
        var picture = new PixelLayer("half page", 200, 100);
        for (var y = 0; y < 100; y++)
        {
            // Fills columns 0 to 99 only, so x = 50 lies on paintable ground and x = 150 on clear
            // ground.
            picture.Span(y, 0, 100).Fill(uint.MaxValue);
        }
        var image = new FakeImage(picture);
        var controller = kit.Canvas.AddBehaviour(new PainterCanva2Controller2
        {
            rawImg = image,
            painterCanvas = canvas,
            drawOtherRtMat = kit.Game.Painting.NewMaterial(),
            penColor = new Rgba(1f, 0f, 0f, 0.2f),
        });
        kit.Host.Frames(1);
        var rt = controller._rt!;
        Assert.Same(rt, image.Picture);
        Assert.Equal(uint.MaxValue, Pixel(rt, 50, 50));

        kit.Host.Press(World(canvas, 20, 50));
        kit.Host.DragTo(World(canvas, 180, 50), frames: 4);
        // While the finger is down the stroke is not masked: it covers x = 150 in the stroke
        // layer, and the picture is still untouched.
        Assert.Equal(255, Alpha(canvas.MainLayer, 150, 50));
        Assert.Equal(uint.MaxValue, Pixel(rt, 50, 50));
        kit.Host.Release();

        // The pen was set to alpha 0.2, yet the paint is fully opaque, because the controller has
        // raised the pen's alpha to 1 by then.
        Assert.Equal(0xFF0000FFu, Pixel(rt, 50, 50));
        Assert.Equal(0u, Pixel(rt, 150, 50));
        Assert.Equal(uint.MaxValue, Pixel(rt, 50, 10));
        Assert.Equal(0, Alpha(canvas.MainLayer, 150, 50));
        Assert.False(canvas.IsDrawing);
        Assert.Equal(1f, controller.penColor.A);
    }

    [Fact]
    public void Scribbling_on_the_two_layer_canvas_uncovers_the_picture_under_the_finger_only()
    {
        var kit = new ColouringKit();
        var canvas = kit.Game.Painting.AddTwoLayerCanvas(kit.Canvas, 200, 100);
        canvas.PenMaterial.MainTexture = kit.Pen();
        canvas.Mode = StrokeMode.Scribble;
        var controller = kit.Canvas.AddBehaviour(new ScribbleImage2Controller { painter = canvas });
        controller.ChangeScribbleTexture(Filled(200, 100, Green));

        kit.Drag(canvas, (20, 50), (100, 50), (180, 50));

        Assert.Equal(Green, Pixel(canvas.MainLayer, 100, 50));
        Assert.Equal(0u, Pixel(canvas.MainLayer, 100, 5));
        Assert.Equal(0, Alpha(canvas.SecondLayer, 100, 50));
        Assert.False(canvas.IsDrawing);
    }

    [Fact]
    public void Scribbling_with_a_brush_canvas_uncovers_the_picture_and_leaves_the_brush_empty()
    {
        var kit = new ColouringKit();
        var canvas = kit.Game.Painting.AddSingleLayerCanvas(kit.Canvas, 200, 100);
        var brush = kit.Game.Painting.AddSingleLayerCanvas(kit.Brush, 200, 100);
        brush.PenTexture = kit.Pen();
        brush.BrushScale = 1.25f;
        var controller = kit.Canvas.AddBehaviour(new ScribbleImageController { tempPainter = brush });
        controller.ChangeScribbleTexture(Filled(200, 100, Green));
        // The test gives this canvas no scale of its own: 0.92 * 1.25 = 1.15 depends on the brush
        // canvas's scale, set before the controller is added.
        Assert.Equal(0.92f * 1.25f, canvas.BrushScale, 0.001f);
        Assert.Equal(ScribbleImageController.FollowOnly, canvas.Mode);

        kit.Drag(canvas, (20, 50), (100, 50), (180, 50));

        Assert.Equal(Green, Pixel(canvas.MainLayer, 100, 50));
        Assert.Equal(0u, Pixel(canvas.MainLayer, 100, 5));
        Assert.Equal(0, Alpha(brush.MainLayer, 100, 50));
        Assert.False(canvas.IsDrawing || brush.IsDrawing);
    }
}
