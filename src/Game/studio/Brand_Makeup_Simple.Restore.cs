using BusyFingers.Engine;
using BusyFingers.Game.Kit;
using BusyFingers.Game.Kit.Panels;

namespace BusyFingers.Game.Studio;

/// <summary>What the makeup studio brings back when it opens: the look chosen on an earlier visit, and the items unlocked for good.</summary>
public sealed partial class Brand_Makeup_Simple
{
    /// <summary>
    /// Shows each earlier choice again on its object; a choice the lists do not know restores nothing. No category
    /// counts as applied by this: each must be applied again on this visit before the next button lights up.
    /// </summary>
    private void RestoreChoices()
    {
        foreach (var (choice, sprites, shows) in Restores)
        {
            if (SpriteList.Find(sprites(this), choice()) is { } sprite)
            {
                var target = Find(shows);
                var renderer = SpriteOf(target);
                renderer.Sprite = sprite;
                renderer.Enabled = true;
                target.SetActive(true);
            }
        }
    }

    /// <summary>
    /// Opens every locked item whose stored key says it was unlocked for good. The key is the item's container name
    /// followed by its own name, the same the rewarded offer writes from the item's place, so an item must sit in the
    /// container its list names: one that does not is a fault of the scene, never a lock that quietly forgets.
    /// </summary>
    private void RestoreUnlocks()
    {
        foreach (var (items, field, container) in Locks)
        {
            foreach (var item in items(this))
            {
                if (item.Parent?.Name != container)
                {
                    throw new SceneFault($"scene \"{Game.Scenes.CurrentName}\": the locked item \"{item.Name}\" of {field} is not in \"{container}\"");
                }
                if (Game.Settings.GetInt(StudioUnlocks.KeyFor(container, item.Name)) == 1)
                {
                    ItemLock.Unlock(item);
                }
            }
        }
    }
}
