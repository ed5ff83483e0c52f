using BusyFingers.Game.Kit.Panels;

namespace BusyFingers.Game.Studio;

/// <summary>
/// A makeup category whose chosen item flies from the finger into its slot (earrings, necklace): the restored sprite
/// is hidden, the item is placed by the row, and its sprite's name is remembered.
/// </summary>
public sealed record PlaceCategory(string HiddenFirst, PlacementRow<Brand_Makeup_Simple> Placement,
    StudioField<Brand_Makeup_Simple, bool> Applied, RememberedChoice Remembered);
