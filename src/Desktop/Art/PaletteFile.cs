namespace BusyFingers.Desktop.Art;

/// <summary>The shape of palette.json, as read from disk; <see cref="Palette"/> checks and serves it.</summary>
/// <param name="Families">Colour families by name ("red", "cream"), each with light, main and dark steps.</param>
/// <param name="Named">Single colours by their job ("outline", "wall", "cheeks").</param>
/// <param name="ColourWords">The game's colour words ("Red") to the family that draws them ("red").</param>
internal sealed record PaletteFile(
    Dictionary<string, PaletteFamily> Families,
    Dictionary<string, string> Named,
    Dictionary<string, string> ColourWords);
