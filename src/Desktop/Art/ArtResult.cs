namespace BusyFingers.Desktop.Art;

/// <summary>
/// A finished request of the <see cref="ArtPipeline"/>: the sprite, or why there is none (an unreadable SVG,
/// a template typo). A failed name is reported once and not retried. <see cref="OpaqueInset"/> is the sprite's
/// <see cref="OpaqueRim.Measure"/>, taken on the worker so the game thread only uploads.
/// </summary>
public sealed record ArtResult(string Name, int PixelsPerUnit, ArtSprite? Sprite, string? Error, int OpaqueInset = 0)
{
    public bool Succeeded => Sprite is not null;
}
