using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Overlays;

/// <summary>
/// One thing drawn over the scene on the overlay layer, in stage units (the 9:16 stage, 10 units high,
/// centred on the origin), whatever the scene's camera does. <see cref="Scale"/> scales a sprite; with no
/// sprite the item is a plain rectangle and <see cref="Scale"/> is its size in units. An item with
/// <see cref="Text"/> is a line of text centred on <see cref="Center"/>, <see cref="Scale"/>.Y units high.
/// </summary>
public readonly record struct OverlayItem(string? Sprite, Vector2 Center, Vector2 Scale, Rgba Color, string? Text = null)
{
    public static OverlayItem Line(string text, Vector2 center, float height, Rgba color) => new(null, center, new Vector2(0f, height), color, text);
}
