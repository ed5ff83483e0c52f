using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>
/// The progress bar as the controllers set it: the fill rectangle takes their width (300 when full) in hundredths of a
/// unit, so a full bar is 3 units long; its height stays.
/// </summary>
public sealed class RectBar(IUiRect fill) : IBarWidth
{
    public const float UnitsPerWidth = 0.01f;

    public float Width
    {
        get => fill.Size.X / UnitsPerWidth;
        set => fill.Size = new Vector2(Math.Max(0f, value) * UnitsPerWidth, fill.Size.Y);
    }
}
