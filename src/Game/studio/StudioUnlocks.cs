using BusyFingers.Game.Kit.Panels;

namespace BusyFingers.Game.Studio;

/// <summary>
/// Makeup items unlocked by a rewarded video stay unlocked across launches under a stored key: the name of
/// the item's panel container followed by the item's own object name ("Lipstick_Container" + "Lipstick3").
/// The offer writes it from the container the item sits in and the studio reads it from its table of containers,
/// both through <see cref="ItemLock.KeyOf(string, string)"/>.
/// </summary>
public static class StudioUnlocks
{
    /// <summary>The makeup studio's panel containers whose locked items can be unlocked for good.</summary>
    public static readonly IReadOnlyList<string> Containers =
    [
        "Lipstick_Container", "Blushon_Container", "Earing_Container", "Lens_Container",
        "Maskara_Container", "Neklace_Container", "Eye_Brow_Container",
    ];

    public static string KeyFor(string container, string item) => ItemLock.KeyOf(container, item);
}
