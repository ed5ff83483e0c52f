
namespace BusyFingers.Game.Studio;

/// <summary>
/// Makeup items unlocked by a rewarded video stay unlocked across launches under a stored key: the name of
/// the item's panel container followed by the item's own object name ("Lipstick_Container" + "Lipstick3").
/// </summary>
public static class StudioUnlocks
{
    /// <summary>The makeup studio's panel containers whose locked items can be unlocked for good.</summary>
    public static readonly IReadOnlyList<string> Containers =
    [
        "Lipstick_Container", "Blushon_Container", "Earing_Container", "Lens_Container",
        "Maskara_Container", "Neklace_Container", "Eye_Brow_Container",
    ];

    public static string KeyFor(string container, string item) => container + item;
}
