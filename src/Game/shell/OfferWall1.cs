using BusyFingers.Engine;

namespace BusyFingers.Game.Shell;

/// <summary>
/// The offer button sits one level deeper, inside the locked item's overlay: it opens the overlay's parent, the item,
/// and stores the unlock for good under that item's key.
/// </summary>
public sealed class OfferWall1 : RewardedOffer
{
    protected override bool Stored => true;

    protected override ISceneObject Unlocks(ISceneObject parent) =>
        parent.Parent ?? throw new InvalidOperationException($"the offer overlay \"{parent.Name}\" is not inside a locked item");
}
