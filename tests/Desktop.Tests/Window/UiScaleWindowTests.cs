namespace BusyFingers.Desktop.Tests.Window;

/// <summary>
/// The same panel on a canvas at scale 1 (stage units) and on one scaled 0.01 (stage pixels) in the real window: the
/// two halves of the picture must match, text and sliced borders included; labels of absurd sizes are drawn without
/// a fault; and the canvas art stays as sharp when the scene camera zooms far out or in. The pictures land in the test
/// output's "looks" folder for review.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UiScaleWindowTests(HostFixture fixture)
{
    private static readonly string Looks = Path.Combine(AppContext.BaseDirectory, "looks");

    /// <summary>Rows of the top panel (stage y 1.2 to 3.8 at 96 pixels a unit); the bottom one lies 5 units (480 rows) lower.</summary>
    private const int BandTop = 100;
    private const int BandRows = 280;
    private const int HalfStage = 480;

    [WindowFact]
    public void A_canvas_laid_out_in_stage_pixels_looks_like_one_laid_out_in_stage_units()
    {
        fixture.Load(TestScenes.UiScale);
        var shot = Save("ui-scale");
        ReferenceImages.Check("ui-scale", shot);

        var (mean, share) = ReferenceImages.Difference(Band(shot, BandTop), Band(shot, BandTop + HalfStage));
        Assert.True(mean < 0.5 && share < 0.002,
            $"the panel on the 0.01 canvas differs from the one at scale 1 (mean {mean:F2} per channel, {share:P2} of pixels)");
    }

    [WindowFact]
    public void Labels_of_absurd_sizes_on_either_canvas_are_drawn_at_a_clamped_size()
    {
        Directory.CreateDirectory(Looks);
        fixture.Load(TestScenes.UiScale);
        var rest = fixture.Capture();
        foreach (var (canvas, size) in (ValueTuple<string, float>[])[("Units", 1000f), ("Pixels", 1000f), ("Units", 0.001f), ("Pixels", 0.001f)])
        {
            fixture.Run(() => fixture.Host.Runtime.World.Find(canvas + "/Label")!.TextPart!.Size = size);
            fixture.Frame(0);
            var shot = fixture.Capture();
            if (size > 1f)
            {
                shot.Save(Path.Combine(Looks, $"ui-scale-huge-{canvas}.png"));
                Assert.True(ReferenceImages.Difference(rest, shot).Mean > 5.0, $"a huge label on \"{canvas}\" is drawn over the stage");
            }
            fixture.Run(() => fixture.Host.Runtime.World.Find(canvas + "/Label")!.TextPart!.Size = canvas == "Units" ? 0.55f : 55f);
        }
    }

    [WindowFact]
    public void Canvas_art_is_as_sharp_when_the_scene_camera_zooms_far_out_or_in()
    {
        fixture.Load(TestScenes.UiScale);
        var rest = fixture.Capture();
        try
        {
            foreach (var size in (float[])[10f, 2.5f])
            {
                fixture.Run(() => fixture.Host.Runtime.CameraRig.OrthographicSize = size);
                fixture.Settle();
                var scales = fixture.Run(() => (fixture.Host.Textures.PixelsPerUnit, fixture.Host.Textures.StagePixelsPerUnit));
                Assert.Equal(((int)(96f * 5f / size), 96), scales);
                var shot = Save($"ui-scale-camera-{size}");
                var (mean, share) = ReferenceImages.Difference(rest, shot);
                Assert.True(mean < 0.2 && share < 0.0005,
                    $"with the camera at size {size} the canvas changed (mean {mean:F2} per channel, {share:P2} of pixels)");
            }
        }
        finally
        {
            fixture.Run(() => fixture.Host.Runtime.CameraRig.OrthographicSize = 5f);
            fixture.Settle();
        }
    }

    private static Screenshot Band(Screenshot shot, int top)
    {
        var pixels = new Microsoft.Xna.Framework.Color[shot.Width * BandRows];
        Array.Copy(shot.Pixels, top * shot.Width, pixels, 0, pixels.Length);
        return new Screenshot(shot.Width, BandRows, pixels);
    }

    private Screenshot Save(string name)
    {
        Directory.CreateDirectory(Looks);
        var shot = fixture.Capture();
        shot.Save(Path.Combine(Looks, name + ".png"));
        return shot;
    }
}
