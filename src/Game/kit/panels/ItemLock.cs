using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Kit.Panels;

/// <summary>
/// A locked item of a panel and how it opens. A locked item is an item button switched off, whose first child is
/// its lock badge and whose second child is the offer overlay lying over it: a veil picture with the button that
/// asks for a rewarded video. Unlocking hides the badge, switches the overlay's button and picture off (so presses
/// reach the item again) and switches the item's own button on.
///
/// The stored key of an item unlocked for good is the name of its panel container (the scroll content the item
/// buttons sit in, named after the panel: "Lipstick_Container") followed by the item's own name ("Purple"):
/// "Lipstick_ContainerPurple". The rewarded offer writes it from the item it unlocked, the scene reads it back
/// from its own table of containers, and both go through <see cref="KeyOf(string, string)"/>.
/// </summary>
public static class ItemLock
{
    public const int BadgeChild = 0;
    public const int OverlayChild = 1;

    /// <summary>The stored key of an item of a container: the container's name followed by the item's.</summary>
    public static string KeyOf(string container, string item) => container + item;

    /// <summary>The stored key of an item, from the container it sits in.</summary>
    public static string KeyOf(ISceneObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var container = item.Parent ?? throw new InvalidOperationException($"the locked item \"{item.Name}\" is not in a panel container");
        return KeyOf(container.Name, item.Name);
    }

    public static bool IsStoredUnlocked(ISettings settings, string container, string item) => settings.GetInt(KeyOf(container, item)) == 1;

    /// <summary>Whether the item still waits for its rewarded video: its own button is off.</summary>
    public static bool IsLocked(ISceneObject item) => item.Button is { Enabled: false };

    /// <summary>Opens the item at once (an unlock remembered from an earlier visit).</summary>
    public static void Unlock(ISceneObject item)
    {
        Badge(item).SetActive(false);
        OpenOverlay(item);
    }

    /// <summary>Opens the item as a reward: the badge shrinks away in a moment instead of vanishing.</summary>
    public static void Unlock(IGame game, ISceneObject item)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.Tweens.Scale(Badge(item), new Vector3(0f, 0f, 1f), 0.25f).SetEase(Ease.InBack);
        OpenOverlay(item);
    }

    private static void OpenOverlay(ISceneObject item)
    {
        var overlay = Child(item, OverlayChild, "offer overlay");
        if (overlay.Button is { } offer)
        {
            offer.Enabled = false;
        }
        for (var i = 0; i < overlay.ChildCount; i++)
        {
            // An overlay whose offer button sits one level deeper switches that one off too.
            if (overlay.GetChild(i).Button is { } inner)
            {
                inner.Enabled = false;
            }
        }
        if (overlay.Sprite is { } veil)
        {
            veil.Enabled = false;
        }
        (item.Button ?? throw new InvalidOperationException($"the locked item \"{item.Name}\" has no button of its own")).Enabled = true;
    }

    private static ISceneObject Badge(ISceneObject item) => Child(item, BadgeChild, "lock badge");

    private static ISceneObject Child(ISceneObject item, int index, string what)
    {
        ArgumentNullException.ThrowIfNull(item);
        return item.ChildCount > index
            ? item.GetChild(index)
            : throw new InvalidOperationException($"the locked item \"{item.Name}\" has no {what} (child {index})");
    }
}
