using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// Textured quads with any four corners, in premultiplied alpha, recorded into the frame's <see cref="FrameRecording"/>
/// in the order they are added rather than drawn at once: the renderer compares the recording with the last frame's
/// and sends only what changed (<see cref="FramePlayer"/>). Nothing is allocated per frame.
/// </summary>
public sealed class QuadBatch
{
    private FrameRecording recording = new();
    private QuadMode mode;

    /// <summary>The frame being recorded.</summary>
    public FrameRecording Recording => recording;

    /// <summary>Starts recording a frame for a target of the given size, into <paramref name="into"/>.</summary>
    public void BeginFrame(FrameRecording into, Point targetSize)
    {
        recording = into;
        recording.Reset(targetSize);
    }

    /// <summary>
    /// Starts a pass drawn into <paramref name="viewport"/> (target pixels), its vertex positions mapped onto it by
    /// <paramref name="projection"/>, nothing drawn outside <paramref name="scissor"/> (the viewport when null).
    /// </summary>
    public void Begin(in Matrix projection, Rectangle viewport, Rectangle? scissor = null)
    {
        recording.BeginPass(projection, viewport, scissor ?? viewport);
        mode = QuadMode.Blend;
    }

    public void Draw(Texture2D quadTexture, in VertexPositionColorTexture topLeft, in VertexPositionColorTexture topRight,
        in VertexPositionColorTexture bottomLeft, in VertexPositionColorTexture bottomRight) =>
        recording.Add(quadTexture, mode, topLeft, topRight, bottomLeft, bottomRight);

    /// <summary>A quad that replaces what is below it instead of blending: only for pixels that are all opaque.</summary>
    public void DrawOpaque(Texture2D quadTexture, in VertexPositionColorTexture topLeft, in VertexPositionColorTexture topRight,
        in VertexPositionColorTexture bottomLeft, in VertexPositionColorTexture bottomRight) =>
        recording.Add(quadTexture, QuadMode.Opaque, topLeft, topRight, bottomLeft, bottomRight);

    public void End() => recording.EndPass();

    /// <summary>Quads from here to <see cref="BeginMasked"/> draw no colour: they mark where the next quads may show.</summary>
    public void BeginMask() => mode = QuadMode.Mask;

    /// <summary>
    /// Quads from here to <see cref="BeginMasked"/> draw no colour: they mark where the next quads may not show. After
    /// <see cref="BeginMask"/> they cut into that mask (<paramref name="intoMask"/>); else everything shows but them.
    /// </summary>
    public void BeginCut(bool intoMask) => mode = intoMask ? QuadMode.CutIntoMask : QuadMode.Cut;

    /// <summary>Quads from here to <see cref="EndMasked"/> show only inside the mask just drawn.</summary>
    public void BeginMasked() => mode = QuadMode.Masked;

    public void EndMasked() => mode = QuadMode.Blend;
}
