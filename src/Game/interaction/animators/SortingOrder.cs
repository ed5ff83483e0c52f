using BusyFingers.Engine;

namespace BusyFingers.Game.Interaction.Animators;

/// <summary>Sets the object's drawing order when it starts, if it has a sprite.</summary>
public sealed class SortingOrder : IBehaviour
{
    public int Order;

    public void Attached(ISceneObject owner, IGame game)
    {
        if (owner.Sprite is { } sprite)
        {
            sprite.SortingOrder = Order;
        }
    }
}
