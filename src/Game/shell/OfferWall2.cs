using BusyFingers.Engine;

namespace BusyFingers.Game.Shell;

/// <summary>The offer button sits right inside the locked item and opens it for this visit only: nothing is stored.</summary>
public sealed class OfferWall2 : RewardedOffer
{
    protected override bool Stored => false;

    protected override ISceneObject Unlocks(ISceneObject parent) => parent;
}
