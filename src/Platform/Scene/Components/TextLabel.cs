/*
 * Holds a text label's content and look as plain values, stored unchecked.
 */
using BusyFingers.Engine;

namespace BusyFingers.Platform.Scene.Components;

public sealed class TextLabel : ITextLabel
{
    public string Text { get; set; } = "";
    public float Size { get; set; } = 0.5f;
    public Rgba Color { get; set; } = Rgba.FromHex("#5B3A29");
    public bool Enabled { get; set; } = true;
    public int SortingOrder { get; set; }
    /// <summary>
    /// Starts as Center, the enum's zero value.
    /// </summary>
    public TextAlign Align { get; set; }
}
