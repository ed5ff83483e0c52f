/*
 * Tests how one pixel layer is laid onto another: the blend factors, mask, alpha and colour of the
 * material, and the tracking of changed tiles. Most tests fill small layers with one packed pixel
 * value through Solid, lay them through a canvas or straight through the kit, and compare single
 * result pixels in hexadecimal. The last one paints a real stroke and checks how much of the main
 * layer the laying touches.
 */
using BusyFingers.Engine;
using BusyFingers.Platform.Painting;
using static BusyFingers.Platform.Tests.Painting.PaintRig;

namespace BusyFingers.Platform.Tests.Painting;

public class LayTests
{
    // Half-strength red laid on opaque blue, packed as A, B, G, R from the high byte.
    private const uint HalfRed = 0x80000080;
    private const uint Blue = 0xFFFF0000;

    [Theory]
    [InlineData(BlendFactor.One, BlendFactor.OneMinusSrcAlpha, 0xFF7F0080u)]
    [InlineData(BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha, 0xFF7F0080u)]
    [InlineData(BlendFactor.One, BlendFactor.Zero, HalfRed)]
    [InlineData(BlendFactor.Zero, BlendFactor.OneMinusSrcAlpha, 0x7F7F0000u)]
    [InlineData(BlendFactor.DstColor, BlendFactor.Zero, 0x80000000u)]
    [InlineData(BlendFactor.One, BlendFactor.One, 0xFFFF0080u)]
    public void Each_factor_pair_blends_as_its_name_says(BlendFactor src, BlendFactor dst, uint expected)
    {
        // In the first row the blue keeps 1 - 0x80/0xFF of itself: 0xFF becomes 0x7F, red adds
        // 0x80, and alpha is 0x80 + 0x7F = 0xFF. SrcAlpha expects the same result, so the red is
        // not multiplied by its alpha a second time. DstColor multiplies red by the blue pixel's
        // zero red and leaves just the alpha, and One with One stops at 0xFF instead of wrapping
        // round.
        var rig = new PaintRig();
        var canvas = rig.UiCanvas(8, 4);
        var from = Solid(8, 4, HalfRed);
        var onto = Solid(8, 4, Blue);
        var material = rig.Kit.NewMaterial();
        material.SetInt(PaintParameter.BlendSrc, (int)src);
        material.SetInt(PaintParameter.BlendDst, (int)dst);
        canvas.Lay(from, onto, material);
        for (var x = 0; x < 8; x++)
        {
            Assert.Equal(expected, Pixel(onto, x, 2));
        }
    }

    [Fact]
    public void A_mask_keeps_the_laid_layer_where_it_is_opaque_and_alpha_and_colour_scale_it()
    {
        var rig = new PaintRig();
        var canvas = rig.UiCanvas(8, 4);
        // The mask is half as wide as the canvas and is stretched over it: its two filled columns
        // cover x from 0 to 3, so pixel 1 is laid and pixel 6 is not.
        var mask = new PixelLayer("left half", 4, 4);
        for (var y = 0; y < 4; y++)
        {
            mask[0, y] = mask[1, y] = uint.MaxValue;
        }
        var onto = Solid(8, 4, Blue);
        var material = rig.Kit.NewMaterial();
        material.SetTexture(PaintParameter.MaskTex, mask);
        material.SetFloat(PaintParameter.Alpha, 0.5f);
        material.SetColor(PaintParameter.Color, new Rgba(1f, 0f, 0f));
        canvas.Lay(Solid(8, 4, 0xFFFFFFFF), onto, material);

        // Opaque red at alpha 0.5 gives the same value as the half-strength red of the factor
        // test.
        Assert.Equal(0xFF7F0080u, Pixel(onto, 1, 1));
        Assert.Equal(Blue, Pixel(onto, 6, 1));
    }

    [Fact]
    public void A_set_colour_lays_itself_in_the_shape_of_the_incoming_pixels_instead_of_tinting_them()
    {
        var rig = new PaintRig();
        var onto = Solid(8, 4, 0xFFFFFFFF);
        var red = rig.Kit.NewMaterial();
        red.SetColor(PaintParameter.Color, new Rgba(1f, 0f, 0f));
        // Tinting blue with red would give black; the expected opaque red shows that the incoming
        // pixels supply the shape and the material the colour.
        rig.Kit.Lay(Solid(8, 4, 0xFFFF0000), onto, red);
        Assert.Equal(0xFF0000FFu, Pixel(onto, 3, 1));

        var untouched = Solid(8, 4, 0xFFFFFFFF);
        rig.Kit.Lay(Solid(8, 4, 0x80800000), untouched, rig.Kit.NewMaterial());
        // Without a set colour the incoming half-strength blue keeps its own: blue is 0x80 + 0x7F
        // = 0xFF, while the white's green and red drop to 0x7F.
        Assert.Equal(0xFFFF7F7Fu, Pixel(untouched, 3, 1));
    }

    [Fact]
    public void Unknown_blends_and_parameter_names_are_refused()
    {
        var rig = new PaintRig();
        var canvas = rig.UiCanvas(8, 4);
        var material = rig.Kit.NewMaterial();
        material.SetInt(PaintParameter.BlendSrc, (int)BlendFactor.SrcColor);
        material.SetInt(PaintParameter.BlendDst, (int)BlendFactor.DstColor);
        // SetInt accepted both factors one by one; the pair is refused when it is used.
        Assert.Throws<ArgumentException>(() => canvas.Lay(Solid(8, 4, HalfRed), Solid(8, 4, Blue), material));
        Assert.Throws<ArgumentException>(() => material.SetFloat("_Alpah", 1f));
        // A number that is no blend factor is refused as soon as it is set, before any laying.
        Assert.Throws<ArgumentOutOfRangeException>(() => material.SetInt(PaintParameter.BlendSrc, 42));
    }

    [Fact]
    public void Only_the_painted_tiles_of_a_stroke_layer_are_laid_and_the_rest_is_untouched()
    {
        var rig = new PaintRig();
        var canvas = rig.UiCanvas(200, 100, penDiameter: 10);
        canvas.MainLayer.CopyFrom(Filled(200, 100, "#0000FF"));
        // Read after the fill, so the higher version at the end cannot come from CopyFrom.
        var version = ((PixelLayer)canvas.MainLayer).Version;
        canvas.Clear(canvas.SecondLayer);
        canvas.ExtendStroke(UiPoint(canvas, 10, 10), null, canvas.SecondLayer, false, true);
        canvas.EndStroke();
        var main = (PixelLayer)canvas.MainLayer;
        // Filling the layer may have marked tiles as well; clearing the marks leaves those made by
        // Lay to be counted.
        main.Changed.Clear();
        canvas.Lay(canvas.SecondLayer, canvas.MainLayer, canvas.SecondMaterial);

        Assert.Equal(0xFFFFFFFFu, Pixel(main, 10, 10));
        // A dot of diameter 10 around (10, 10) fits in a single tile, so a second mark would mean
        // that unpainted tiles were laid too.
        Assert.Equal(1, main.Changed.MarkedCount);
        Assert.True(main.Version > version);
    }

    /// <summary>
    /// Takes the packed value as it stands, so a test can use half-transparent pixels, unlike the
    /// colour strings given to Filled.
    /// </summary>
    private static PixelLayer Solid(int w, int h, uint pixel)
    {
        var layer = new PixelLayer("solid", w, h);
        layer.Fill(pixel);
        return layer;
    }
}
