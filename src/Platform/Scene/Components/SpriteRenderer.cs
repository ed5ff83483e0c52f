using BusyFingers.Engine;

namespace BusyFingers.Platform.Scene.Components;

public sealed class SpriteRenderer : ISpriteRenderer
{
    private string? sprite;

    public string? Sprite
    {
        get => sprite;
        set
        {
            var old = sprite;
            sprite = value;
            if (Owner?.World?.Observer is { } observer && !string.Equals(old, value, StringComparison.Ordinal))
            {
                observer.SpriteChanged(Owner, old, value);
            }
        }
    }

    public Rgba Color { get; set; } = Rgba.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool FlipX { get; set; }
    public int SortingOrder { get; set; }
    public bool Enabled { get; set; } = true;

    /// <summary>When set, only the part of this sprite inside that object's sprite is drawn (a bar revealed by a sliding mask).</summary>
    public SceneObject? ClipTo { get; set; }

    /// <summary>When set, the opaque pixels of the sprites under that object (it included) are cut out of this one;
    /// <see cref="CutOutShapes"/> lists them.</summary>
    public SceneObject? CutOutBy { get; set; }

    ISceneObject? ISpriteRenderer.CutOutBy
    {
        get => CutOutBy;
        set => CutOutBy = (SceneObject?)value;
    }

    ISceneObject? ISpriteRenderer.ClipTo
    {
        get => ClipTo;
        set => ClipTo = (SceneObject?)value;
    }

    /// <summary>The object this renderer belongs to, so the world's observer can be told which picture changed.</summary>
    internal SceneObject? Owner { get; init; }
}
