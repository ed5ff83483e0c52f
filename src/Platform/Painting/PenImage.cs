namespace BusyFingers.Platform.Painting;

/// <summary>A pen shape ready to stamp: its pixels at the stamp's size, placed with its top-left corner on a whole pixel.</summary>
internal readonly record struct PenImage(uint[] Data, int Width, int Height, int Stride);
