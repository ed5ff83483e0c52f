namespace BusyFingers.Engine;

/// <summary>One area a line drawing encloses: a pixel inside it (to fill it from) and how many pixels it has.</summary>
public readonly record struct LineArea(int X, int Y, int Pixels);
