namespace BusyFingers.Desktop.Art;

/// <summary>The three steps of one colour family, as "#RRGGBB": light for tops and gradients, main for bodies, dark for rims.</summary>
public sealed record PaletteFamily(string Light, string Main, string Dark);
