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
}
