using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>
/// The progress bar drawn with world sprites: the fill shows through a window object that slides right as the width
/// grows, from <paramref name="emptyX"/> (nothing shows) to <paramref name="fullX"/> (all of it) for a width of 300.
/// </summary>
public sealed class WindowBar(ISceneObject window, float emptyX, float fullX) : IBarWidth
{
    private float width;

    public float Width
    {
        get => width;
        set
        {
            width = value;
            var t = Math.Clamp(value / ColouringProgress.FullBarWidth, 0f, 1f);
            var p = window.LocalPosition;
            window.LocalPosition = new Vector3(emptyX + ((fullX - emptyX) * t), p.Y, p.Z);
        }
    }
}
