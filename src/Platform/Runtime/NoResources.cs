using BusyFingers.Engine;

namespace BusyFingers.Platform.Runtime;

/// <summary>For hosts without a content folder: nothing is known, so nothing is checked.</summary>
internal sealed class NoResources : IResources
{
    public bool HasSprite(string name) => true;
    public bool HasSound(string name) => true;
    public System.Numerics.Vector2? SpriteSize(string name) => null;
}
