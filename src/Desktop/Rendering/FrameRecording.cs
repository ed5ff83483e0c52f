using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// Everything one frame draws, kept on the CPU until it is sent: passes, and per quad its texture, blend mode and four
/// corners. Two recordings can be compared to find the part of the screen that changed between them. The arrays only
/// grow, so a steady scene records without allocating.
/// </summary>
public sealed class FrameRecording
{
    private FramePass[] passes = new FramePass[8];
    private Texture2D[] textures = new Texture2D[256];
    private QuadMode[] modes = new QuadMode[256];
    private int[] passOf = new int[256];
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[256 * 4];
    private bool passOpen;

    /// <summary>The size of the target the frame is drawn into.</summary>
    public Point TargetSize { get; private set; }

    public int PassCount { get; private set; }
    public int QuadCount { get; private set; }

    public ReadOnlySpan<FramePass> Passes => passes.AsSpan(0, PassCount);
    public ReadOnlySpan<Texture2D> Textures => textures.AsSpan(0, QuadCount);
    public ReadOnlySpan<QuadMode> Modes => modes.AsSpan(0, QuadCount);

    /// <summary>Four corners per quad: top-left, top-right, bottom-left, bottom-right.</summary>
    public ReadOnlySpan<VertexPositionColorTexture> Vertices => vertices.AsSpan(0, QuadCount * 4);

    /// <summary>The array behind <see cref="Vertices"/>, for sending ranges of it to the device.</summary>
    internal VertexPositionColorTexture[] VertexArray => vertices;

    public void Reset(Point targetSize)
    {
        // Let go of last frame's textures, so a released texture is not kept alive by an old recording.
        Array.Clear(textures, 0, QuadCount);
        TargetSize = targetSize;
        PassCount = 0;
        QuadCount = 0;
        passOpen = false;
    }

    public void BeginPass(in Matrix projection, Rectangle viewport, Rectangle scissor)
    {
        EndPass();
        if (PassCount == passes.Length)
        {
            Array.Resize(ref passes, passes.Length * 2);
        }
        passes[PassCount++] = new FramePass(projection, viewport, scissor, QuadCount, 0);
        passOpen = true;
    }

    public void EndPass()
    {
        if (!passOpen)
        {
            return;
        }
        ref var pass = ref passes[PassCount - 1];
        pass = pass with { QuadCount = QuadCount - pass.FirstQuad };
        passOpen = false;
    }

    public void Add(Texture2D texture, QuadMode mode, in VertexPositionColorTexture topLeft, in VertexPositionColorTexture topRight,
        in VertexPositionColorTexture bottomLeft, in VertexPositionColorTexture bottomRight)
    {
        if (!passOpen)
        {
            throw new InvalidOperationException("quads are recorded inside a pass");
        }
        if (QuadCount == textures.Length)
        {
            Array.Resize(ref textures, textures.Length * 2);
            Array.Resize(ref modes, modes.Length * 2);
            Array.Resize(ref passOf, passOf.Length * 2);
            Array.Resize(ref vertices, vertices.Length * 2);
        }
        textures[QuadCount] = texture;
        modes[QuadCount] = mode;
        passOf[QuadCount] = PassCount - 1;
        var v = QuadCount * 4;
        vertices[v] = topLeft;
        vertices[v + 1] = topRight;
        vertices[v + 2] = bottomLeft;
        vertices[v + 3] = bottomRight;
        QuadCount++;
    }

    /// <summary>True when quad <paramref name="i"/> of this frame and quad <paramref name="j"/> of <paramref name="other"/> draw the same.</summary>
    public bool SameQuad(int i, FrameRecording other, int j) =>
        ReferenceEquals(textures[i], other.textures[j]) && modes[i] == other.modes[j] && passOf[i] == other.passOf[j]
        && MemoryMarshal.AsBytes(vertices.AsSpan(i * 4, 4)).SequenceEqual(MemoryMarshal.AsBytes(other.vertices.AsSpan(j * 4, 4)));

    /// <summary>The pass quad <paramref name="quad"/> belongs to.</summary>
    public ref readonly FramePass PassOf(int quad) => ref passes[passOf[quad]];
}
