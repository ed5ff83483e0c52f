using BusyFingers.Engine;

namespace BusyFingers.Platform.Tests.Tweens;

/// <summary>A sprite renderer that only stores what it is given.</summary>
internal sealed class FakeSprite : ISpriteRenderer
{
    public string? Sprite { get; set; }
    public Rgba Color { get; set; } = Rgba.White;
    public float Alpha { get; set; } = 1f;
    public bool FlipX { get; set; }
    public int SortingOrder { get; set; }
    public bool Enabled { get; set; } = true;
    public ISceneObject? CutOutBy { get; set; }
    public ISceneObject? ClipTo { get; set; }
}
