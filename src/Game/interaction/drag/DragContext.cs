using BusyFingers.Engine;

namespace BusyFingers.Game.Interaction.Drag;

/// <summary>What a drop-table step works with: the game, the item and its drag behaviour, and the scene script that offered it.</summary>
public readonly record struct DragContext(IGame Game, ISceneObject Item, DragItem Drag)
{
    /// <summary>The scene script given when the item was made draggable, or null.</summary>
    public object? Script => Drag.Script;
}
