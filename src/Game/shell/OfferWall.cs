using BusyFingers.Engine;

namespace BusyFingers.Game.Shell;

/// <summary>The offer button sits right inside the locked item: it opens that item and stores the unlock for good.</summary>
public sealed class OfferWall : RewardedOffer
{
    protected override bool Stored => true;

    protected override ISceneObject Unlocks(ISceneObject parent) => parent;
}
