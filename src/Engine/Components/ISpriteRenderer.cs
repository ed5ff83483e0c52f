namespace BusyFingers.Engine;

public interface ISpriteRenderer
{
    /// <summary>Resource name of the sprite ("mixture3", "Red/Red_ball"); null draws nothing.</summary>
    string? Sprite { get; set; }
    Rgba Color { get; set; }
    float Alpha { get; set; }
    bool FlipX { get; set; }

    /// <summary>Drawing order: higher draws on top; ties go by z (nearer the camera on top), then scene order.</summary>
    int SortingOrder { get; set; }
    bool Enabled { get; set; }

    /// <summary>
    /// When set, this sprite is drawn everywhere except where the sprites of that object and of its active
    /// descendants are opaque (bite marks added under a bites object). Those sprites cut whether or not they are
    /// enabled, so a cutter meant to stay unseen is given a disabled sprite. Null draws the whole sprite.
    /// </summary>
    ISceneObject? CutOutBy { get; set; }

    /// <summary>
    /// When set, only the part of this sprite inside that object's own sprite is drawn (a bar revealed by a sliding mask,
    /// the edge of a bite kept on the picture it bit into). Null draws the whole sprite.
    /// </summary>
    ISceneObject? ClipTo { get; set; }
}
