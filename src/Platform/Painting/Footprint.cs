using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Painting;

/// <summary>
/// The pen footprint a coverage checker samples with, in the canvas's local units: brush scale × pen size × 0.005
/// each way (× 100 for a canvas in the UI); zero while the canvas has no pen shape.
/// </summary>
public static class Footprint
{
    public static Vector2 Of(IPaintCanvas canvas)
    {
        if (canvas.PenMaterial.MainTexture is not { } pen)
        {
            return Vector2.Zero;
        }
        var size = new Vector2(canvas.BrushScale * pen.Width * 0.005f, canvas.BrushScale * pen.Height * 0.005f);
        return canvas is ITwoLayerCanvas { InUi: true } ? size * 100f : size;
    }

    /// <summary>Samples are one footprint apart...</summary>
    public static float Step(Vector2 footprint) => Math.Min(footprint.X, footprint.Y);

    /// <summary>...and reach three quarters of it.</summary>
    public static float Reach(Vector2 footprint) => 0.75f * Step(footprint);

    public static bool CanSample(Vector2 footprint) => Step(footprint) > 0f && float.IsFinite(Step(footprint));
}
