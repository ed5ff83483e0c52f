using BusyFingers.Engine;

namespace BusyFingers.Game.Studio;

/// <summary>A makeup category applied at once when an item is chosen (lenses, eyebrows): the sprite goes on the target.</summary>
public sealed record PickCategory(string Target, string Prefix, Func<Brand_Makeup_Simple, string[]> Sprites,
    StudioField<Brand_Makeup_Simple, bool> Applied, RememberedChoice Remembered);
