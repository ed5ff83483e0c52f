/*
 * Draws strokes on a 400 by 150 canvas in the running game and reads single pixels of the captured
 * window to check them. One test takes one canvas through three stages, a red stroke, a blue one
 * across it and then a mask, so each stage's checks rest on paint left by the stage before.
 * Changes are made inside fixture.Run, and a frame is drawn before each capture.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Painting;
using Color = Microsoft.Xna.Framework.Color;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>A canvas of the painting kit in the real window: strokes show from the next frame, tile by tile, and masks clip them.</summary>
[Collection(WindowCollection.Name)]
public sealed class PaintCanvasWindowTests(HostFixture fixture)
{
    private static readonly Color Background = new(0xA8, 0xD8, 0xFF);

    [WindowFact]
    public void Strokes_show_where_they_were_drawn_and_later_ones_add_to_them()
    {
        fixture.Load(TestScenes.Quiet);
        var canvas = fixture.Run(() =>
        {
            var game = fixture.Host.Runtime;
            var owner = game.Scenes.Create("Paper");
            owner.LocalPosition = new Vector3(0f, -3f, 0f);
            var c = game.Painting.AddSingleLayerCanvas(owner, 400, 150);
            c.PenTexture = PenDisc(40);
            c.SortingOrder = 10;
            c.PenColor = new Rgba(1f, 0f, 0f);
            Stroke(c, new Vector2(-1.8f, -3f), new Vector2(1.8f, -3f));
            return c;
        });
        fixture.Frame(0);
        var first = fixture.Capture();
        // At 96 pixels to the unit in the 540 x 960 picture, world (0, -3) is pixel (270, 480 + 3
        // * 96 = 768). The red line runs from column 97 to 443, so column 110 is on it, while 50
        // rows above its middle is clear of the pen.
        Assert.Equal(new Color(255, 0, 0), first[270, 768]);
        Assert.Equal(new Color(255, 0, 0), first[270 - 160, 768]);
        Assert.Equal(Background, first[270, 768 - 50]);

        fixture.Run(() =>
        {
            canvas.PenColor = new Rgba(0f, 0f, 1f);
            Stroke(canvas, new Vector2(0.5f, -2.5f), new Vector2(0.5f, -3.5f));
        });
        fixture.Frame(0);
        var second = fixture.Capture();
        second.Save(Path.Combine(fixture.Folder, "paint-canvas.png"));
        // The blue line stands in column 270 + 0.5 * 96 = 318 and spans rows 720 to 816, so row
        // 728 is on it, 40 rows above the middle of the red one.
        Assert.Equal(new Color(0, 0, 255), second[270 + 48, 768 - 40]);
        Assert.Equal(new Color(255, 0, 0), second[270 - 160, 768]);
        Assert.Equal(Background, second[270 - 100, 768 - 50]);

        // A mask on the canvas material shows the paint only on its left half.
        fixture.Run(() =>
        {
            var mask = (PixelLayer)fixture.Host.Runtime.Painting.NewTexture(400, 150);
            for (var y = 0; y < 150; y++)
            {
                mask.Span(y, 0, 200).Fill(uint.MaxValue);
            }
            canvas.CanvasMaterial.SetTexture(PaintParameter.MaskTex, mask);
        });
        fixture.Frame(0);
        var masked = fixture.Capture();
        // Column 110 lies in the filled half and keeps its red; column 430 is on the red line too,
        // but in the half the loop did not fill.
        Assert.Equal(new Color(255, 0, 0), masked[270 - 160, 768]);
        Assert.Equal(Background, masked[270 + 160, 768]);
    }

    private void Stroke(ISingleLayerCanvas canvas, Vector2 fromWorld, Vector2 toWorld)
    {
        var camera = fixture.Host.Runtime.Camera;
        // t takes the values 0, 0.25, 0.5, 0.75 and 1, so a stroke is five evenly spaced points,
        // both ends included.
        for (var t = 0f; t <= 1.0001f; t += 0.25f)
        {
            var w = Vector2.Lerp(fromWorld, toWorld, t);
            var s = camera.WorldToScreen(new Vector3(w, 0f));
            canvas.ExtendStroke(new Vector2(s.X, s.Y), null, false);
        }
        canvas.EndStroke();
    }

    private static PixelLayer PenDisc(int d)
    {
        var pen = new PixelLayer("disc", d, d);
        for (var y = 0; y < d; y++)
        {
            for (var x = 0; x < d; x++)
            {
                var r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(d / 2f));
                // Opacity falls from full to none across one pixel at the rim. With d = 40, pixel
                // (0, 20) is 19.51 from the centre, so 20 - 19.51 + 0.5 gives 0.99, or 253; the
                // corner pixel is 27.6 away and clamps to 0.
                var a = (uint)MathF.Round(Math.Clamp((d / 2f) - r + 0.5f, 0f, 1f) * 255f);
                // The same value goes into all four bytes, so the order of the channels does not
                // matter.
                pen[x, y] = a | (a << 8) | (a << 16) | (a << 24);
            }
        }
        return pen;
    }
}
