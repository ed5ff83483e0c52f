using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// Sends a recorded frame to the device, clipped to an area of the target: runs of quads that share a texture and a
/// blend mode become one draw call each, through one reused index array.
/// </summary>
public sealed class FramePlayer : IDisposable
{
    private const int MaxQuads = 2048;

    // Masks: the mask's opaque pixels mark the stencil, then the masked sprite draws only where it is marked.
    private static readonly DepthStencilState WriteMask = new()
    {
        DepthBufferEnable = false, StencilEnable = true, StencilFunction = CompareFunction.Always, StencilPass = StencilOperation.Replace, ReferenceStencil = 1,
    };

    private static readonly DepthStencilState InsideMask = new()
    {
        DepthBufferEnable = false, StencilEnable = true, StencilFunction = CompareFunction.Equal, StencilPass = StencilOperation.Keep, ReferenceStencil = 1,
    };

    // Cut-outs: the cutters' opaque pixels unmark the stencil, so the next masked quads show everywhere but there.
    private static readonly DepthStencilState WriteCut = new()
    {
        DepthBufferEnable = false, StencilEnable = true, StencilFunction = CompareFunction.Always, StencilPass = StencilOperation.Replace, ReferenceStencil = 0,
    };

    private static readonly BlendState NoColour = new() { ColorWriteChannels = ColorWriteChannels.None };
    private static readonly RasterizerState Clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private AlphaTestEffect? maskEffect;
    private Matrix projection;
    private readonly short[] indices = new short[MaxQuads * 6];

    public FramePlayer(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        for (var q = 0; q < MaxQuads; q++)
        {
            // Corners go top-left, top-right, bottom-left, bottom-right: two triangles per quad.
            var v = (short)(q * 4);
            var i = q * 6;
            indices[i] = v;
            indices[i + 1] = (short)(v + 1);
            indices[i + 2] = (short)(v + 2);
            indices[i + 3] = (short)(v + 1);
            indices[i + 4] = (short)(v + 3);
            indices[i + 5] = (short)(v + 2);
        }
    }

    /// <summary>Draw calls sent by the last <see cref="Play"/>, for benchmarks.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Draws the parts of <paramref name="frame"/> inside <paramref name="area"/> into the current target.</summary>
    public void Play(FrameRecording frame, Rectangle area)
    {
        DrawCalls = 0;
        device.RasterizerState = Clipped;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        foreach (ref readonly var pass in frame.Passes)
        {
            var scissor = Rectangle.Intersect(pass.Scissor, area);
            if (scissor.IsEmpty)
            {
                continue;
            }
            if (pass.QuadCount == 0)
            {
                continue;
            }
            device.Viewport = new Viewport(pass.Viewport);
            device.ScissorRectangle = scissor;
            projection = pass.Projection;
            effect.Projection = projection;
            effect.View = Matrix.Identity;
            effect.World = Matrix.Identity;
            PlayQuads(frame, pass.FirstQuad, pass.FirstQuad + pass.QuadCount);
        }
        device.DepthStencilState = DepthStencilState.None;
    }

    private void PlayQuads(FrameRecording frame, int from, int to)
    {
        var textures = frame.Textures;
        var modes = frame.Modes;
        var previousMode = (QuadMode)255;
        var start = from;
        while (start < to)
        {
            var texture = textures[start];
            var mode = modes[start];
            var end = start + 1;
            while (end < to && end - start < MaxQuads && ReferenceEquals(textures[end], texture) && modes[end] == mode)
            {
                end++;
            }
            if (mode != previousMode)
            {
                Enter(mode);
                previousMode = mode;
            }
            Send(frame, texture, mode, start, end - start);
            start = end;
        }
    }

    private void Enter(QuadMode mode)
    {
        switch (mode)
        {
            case QuadMode.Mask:
                // Each masked sprite has a mask of its own: start from a clean stencil.
                device.Clear(ClearOptions.Stencil, Color.Transparent, 0f, 0);
                device.BlendState = NoColour;
                device.DepthStencilState = WriteMask;
                break;
            case QuadMode.Cut:
                device.Clear(ClearOptions.Stencil, Color.Transparent, 0f, 1);
                device.BlendState = NoColour;
                device.DepthStencilState = WriteCut;
                break;
            case QuadMode.CutIntoMask:
                device.BlendState = NoColour;
                device.DepthStencilState = WriteCut;
                break;
            case QuadMode.Masked:
                device.BlendState = BlendState.AlphaBlend;
                device.DepthStencilState = InsideMask;
                break;
            case QuadMode.Opaque:
                device.BlendState = BlendState.Opaque;
                device.DepthStencilState = DepthStencilState.None;
                break;
            default:
                device.BlendState = BlendState.AlphaBlend;
                device.DepthStencilState = DepthStencilState.None;
                break;
        }
    }

    private void Send(FrameRecording frame, Texture2D texture, QuadMode mode, int first, int count)
    {
        Effect active;
        if (mode is QuadMode.Mask or QuadMode.Cut or QuadMode.CutIntoMask)
        {
            // Made the first time a frame has a mask or a cut-out: most frames have none.
            // Only pixels of the mask that are more than faintly there count as inside it.
            maskEffect ??= new AlphaTestEffect(device) { VertexColorEnabled = true, AlphaFunction = CompareFunction.Greater, ReferenceAlpha = 16 };
            maskEffect.Projection = projection;
            maskEffect.Texture = texture;
            active = maskEffect;
        }
        else
        {
            effect.Texture = texture;
            active = effect;
        }
        foreach (var pass in active.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, frame.VertexArray, first * 4, count * 4, indices, 0, count * 2);
        }
        DrawCalls++;
    }

    public void Dispose()
    {
        effect.Dispose();
        maskEffect?.Dispose();
    }
}
