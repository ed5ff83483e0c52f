using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// The picture on screen, kept in a render target of the back buffer's size: each frame only its changed area is drawn
/// again, then the whole of it is copied to the back buffer with one opaque quad. What does not move is never redrawn.
/// </summary>
public sealed class FrameTarget(GraphicsDevice device) : IDisposable
{
    private readonly SpriteBatch copier = new(device);
    private RenderTarget2D? target;

    /// <summary>True when the target was made anew (first frame, or the back buffer changed size): it holds nothing yet.</summary>
    public bool Fit(Point size)
    {
        if (target != null && target.Width == size.X && target.Height == size.Y)
        {
            return false;
        }
        target?.Dispose();
        target = new RenderTarget2D(device, size.X, size.Y, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.PreserveContents);
        return true;
    }

    public void BeginDrawing() => device.SetRenderTarget(target);

    /// <summary>Back to the back buffer, and the kept picture copied onto it whole.</summary>
    public void CopyToBackBuffer()
    {
        device.SetRenderTarget(null);
        var pp = device.PresentationParameters;
        device.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        copier.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        copier.Draw(target!, Vector2.Zero, Color.White);
        copier.End();
    }

    public void Dispose()
    {
        target?.Dispose();
        copier.Dispose();
    }
}
