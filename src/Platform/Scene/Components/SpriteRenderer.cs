using BusyFingers.Engine;

namespace BusyFingers.Platform.Scene.Components;

public sealed class SpriteRenderer : ISpriteRenderer
{
    public string? Sprite { get; set; }
    public Rgba Color { get; set; } = Rgba.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool FlipX { get; set; }
    public int SortingOrder { get; set; }
    public bool Enabled { get; set; } = true;
}
