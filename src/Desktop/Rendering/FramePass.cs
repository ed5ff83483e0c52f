using Microsoft.Xna.Framework;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// One pass of a recorded frame: where it draws (viewport and scissor, in target pixels), how its vertex positions map
/// onto the viewport, and its quads.
/// </summary>
public readonly record struct FramePass(Matrix Projection, Rectangle Viewport, Rectangle Scissor, int FirstQuad, int QuadCount)
{
    /// <summary>Passes that would put the same quads on the same pixels.</summary>
    public bool SameFrameAs(in FramePass other) =>
        Projection == other.Projection && Viewport == other.Viewport && Scissor == other.Scissor;
}
