using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// Textured quads with any four corners, drawn in premultiplied alpha through one reused vertex array. Quads are
/// sent in runs that share a texture, in the order they were added; nothing is allocated per frame.
/// </summary>
public sealed class QuadBatch : IDisposable
{
    private const int MaxQuads = 2048;

    private readonly GraphicsDevice device;
    // Masks: the mask's opaque pixels mark the stencil, then the masked sprite draws only where it is marked.
    private static readonly DepthStencilState WriteMask = new()
    {
        DepthBufferEnable = false, StencilEnable = true, StencilFunction = CompareFunction.Always, StencilPass = StencilOperation.Replace, ReferenceStencil = 1,
    };

    private static readonly DepthStencilState InsideMask = new()
    {
        DepthBufferEnable = false, StencilEnable = true, StencilFunction = CompareFunction.Equal, StencilPass = StencilOperation.Keep, ReferenceStencil = 1,
    };

    // Cut-outs: the cutters' opaque pixels unmark the stencil, so the next quads show everywhere but there.
    private static readonly DepthStencilState WriteCut = new()
    {
        DepthBufferEnable = false, StencilEnable = true, StencilFunction = CompareFunction.Always, StencilPass = StencilOperation.Replace, ReferenceStencil = 0,
    };

    private static readonly BlendState NoColour = new() { ColorWriteChannels = ColorWriteChannels.None };

    private readonly BasicEffect effect;
    private readonly AlphaTestEffect maskEffect;
    private Effect active;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] indices = new short[MaxQuads * 6];
    private Texture2D? texture;
    private int quads;

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        // Only pixels of the mask that are more than faintly there count as inside it.
        maskEffect = new AlphaTestEffect(device) { VertexColorEnabled = true, AlphaFunction = CompareFunction.Greater, ReferenceAlpha = 16 };
        active = effect;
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

    /// <summary>Draw calls sent since the last <see cref="Begin"/>, for benchmarks.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Starts a pass whose vertex positions are mapped to the current viewport by <paramref name="projection"/>.</summary>
    public void Begin(in Matrix projection, RasterizerState? rasterizer = null)
    {
        effect.Projection = projection;
        effect.View = Matrix.Identity;
        effect.World = Matrix.Identity;
        maskEffect.Projection = projection;
        maskEffect.View = Matrix.Identity;
        maskEffect.World = Matrix.Identity;
        active = effect;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = rasterizer ?? RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        DrawCalls = 0;
        quads = 0;
        texture = null;
    }

    public void Draw(Texture2D quadTexture, in VertexPositionColorTexture topLeft, in VertexPositionColorTexture topRight,
        in VertexPositionColorTexture bottomLeft, in VertexPositionColorTexture bottomRight)
    {
        if ((texture != quadTexture && quads > 0) || quads == MaxQuads)
        {
            Flush();
        }
        texture = quadTexture;
        var v = quads * 4;
        vertices[v] = topLeft;
        vertices[v + 1] = topRight;
        vertices[v + 2] = bottomLeft;
        vertices[v + 3] = bottomRight;
        quads++;
    }

    public void End() => Flush();

    /// <summary>Quads from here to <see cref="BeginMasked"/> draw no colour: they mark where the next quads may show.</summary>
    public void BeginMask()
    {
        Flush();
        device.Clear(ClearOptions.Stencil, Color.Transparent, 0f, 0);
        active = maskEffect;
        device.BlendState = NoColour;
        device.DepthStencilState = WriteMask;
    }

    /// <summary>
    /// Quads from here to <see cref="BeginMasked"/> draw no colour: they mark where the next quads may not show. After
    /// <see cref="BeginMask"/> they cut into that mask (<paramref name="intoMask"/>); else everything shows but them.
    /// </summary>
    public void BeginCut(bool intoMask)
    {
        Flush();
        if (!intoMask)
        {
            device.Clear(ClearOptions.Stencil, Color.Transparent, 0f, 1);
        }
        active = maskEffect;
        device.BlendState = NoColour;
        device.DepthStencilState = WriteCut;
    }

    /// <summary>Quads from here to <see cref="EndMasked"/> show only inside the mask just drawn.</summary>
    public void BeginMasked()
    {
        Flush();
        active = effect;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = InsideMask;
    }

    public void EndMasked()
    {
        Flush();
        device.DepthStencilState = DepthStencilState.None;
    }

    private void Flush()
    {
        if (quads == 0 || texture == null)
        {
            return;
        }
        if (active == maskEffect)
        {
            maskEffect.Texture = texture;
        }
        else
        {
            effect.Texture = texture;
        }
        foreach (var pass in active.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, quads * 4, indices, 0, quads * 2);
        }
        DrawCalls++;
        quads = 0;
    }

    public void Dispose()
    {
        effect.Dispose();
        maskEffect.Dispose();
    }
}
