namespace BusyFingers.Platform.Painting;

/// <summary>How an open stroke is laid onto its layer when the session flushes.</summary>
internal readonly record struct StrokeLook(BlendKind Blend, bool Erase, float Alpha, PixelLayer? Reveal);
