using System.Numerics;
using BusyFingers.Desktop.Rendering;
using BusyFingers.Platform.Audio;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Desktop.Tests.Rendering;

/// <summary>
/// Sizes the UI is drawn at, worked out without a window: a label's glyph size is its letter height as shown through
/// its whole transform, whatever units its canvas lays out in, and clamped when absurd; slice borders come out in
/// local units that keep the sprite's look whatever the canvas's scale.
/// </summary>
public sealed class UiShownSizeTests
{
    private const float StagePixels = 96f;

    public static TheoryData<string, float, float, float, float, int> Labels => new()
    {
        // case, canvas scale, canvas turn (degrees about z), label's own scale, letter height, glyph pixels
        { "stage units", 1f, 0f, 1f, 0.55f, 53 },
        { "stage pixels", 0.01f, 0f, 1f, 55f, 53 },
        { "stage pixels, label scaled up", 0.01f, 0f, 2f, 27.5f, 53 },
        { "stage pixels, canvas turned", 0.01f, 90f, 1f, 55f, 53 },
        { "huge", 1f, 0f, 1f, 1000f, TextPixelSize.Max },
        { "huge in stage pixels", 0.01f, 0f, 1f, 1000f, TextPixelSize.Max },
        { "tiny", 0.01f, 0f, 1f, 0.001f, TextPixelSize.Min },
        { "squashed to nothing", 1f, 0f, 0f, 0.5f, TextPixelSize.Min },
        { "not a number", 1f, 0f, 1f, float.NaN, TextPixelSize.Min },
        { "endless", 1f, 0f, 1f, float.PositiveInfinity, TextPixelSize.Max },
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void A_label_is_rasterized_at_the_size_it_shows_on_screen_and_clamped(string name, float canvasScale, float canvasTurn, float labelScale, float height, int pixels)
    {
        var world = new SceneWorld(new RecordingAudioOutput());
        var canvas = world.Create("Ui");
        canvas.AddCanvas();
        canvas.LocalScale = new Vector3(canvasScale, canvasScale, 1f);
        canvas.LocalEulerAngles = new Vector3(0f, 0f, canvasTurn);
        var label = world.Create("Label", canvas);
        label.LocalPosition = new Vector3(120f, -40f, 0f);
        label.LocalScale = new Vector3(labelScale, labelScale, 1f);

        Assert.True(pixels == TextPixelSize.Of(height, label.LocalToWorld, StagePixels), name);
    }

    public static TheoryData<string, Vector4, Vector2, Vector2, Vector4> Slices => new()
    {
        // case, borders in art pixels, rect size, canvas scale, borders in local units
        { "off a canvas or at scale 1", new Vector4(48f), new Vector2(4.6f, 2.4f), Vector2.One, new Vector4(0.48f) },
        { "stage pixels", new Vector4(48f), new Vector2(460f, 240f), new Vector2(0.01f), new Vector4(48f) },
        { "too thin at scale 1: shrunk together", new Vector4(23f), new Vector2(3.8f, 0.3f), Vector2.One, new Vector4(0.23f, 0.15f, 0.23f, 0.15f) },
        { "too thin in stage pixels", new Vector4(23f), new Vector2(380f, 30f), new Vector2(0.01f), new Vector4(23f, 15f, 23f, 15f) },
        { "uneven borders, stretched canvas", new Vector4(10f, 20f, 30f, 40f), new Vector2(10f, 10f), new Vector2(0.5f, 2f), new Vector4(0.2f, 0.1f, 0.6f, 0.2f) },
        { "no borders", Vector4.Zero, new Vector2(1f, 1f), new Vector2(0.01f), Vector4.Zero },
        { "empty rectangle", new Vector4(30f), Vector2.Zero, Vector2.One, Vector4.Zero },
    };

    [Theory]
    [MemberData(nameof(Slices))]
    public void Slice_borders_keep_the_sprites_look_whatever_the_canvas_scale(string name, Vector4 artPixels, Vector2 rectSize, Vector2 canvasScale, Vector4 local)
    {
        var actual = SliceBorders.InLocalUnits(artPixels, rectSize, canvasScale);

        Assert.True(Vector4.Distance(local, actual) < 1e-3f * MathF.Max(1f, local.Length()), $"{name}: {actual}, wanted {local}");
    }

    [Fact]
    public void A_canvas_squashed_to_nothing_still_gives_finite_borders_within_the_rectangle()
    {
        var actual = SliceBorders.InLocalUnits(new Vector4(48f), new Vector2(2f, 1f), Vector2.Zero);

        Assert.True(float.IsFinite(actual.X + actual.Y + actual.Z + actual.W), actual.ToString());
        Assert.True(actual.X + actual.Z <= 2f + 1e-5f && actual.Y + actual.W <= 1f + 1e-5f, actual.ToString());
    }
}
