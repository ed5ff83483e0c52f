using BusyFingers.Engine;

namespace BusyFingers.Game.Interaction.Drag;

/// <summary>How scene scripts offer an item to the finger and take it away again.</summary>
public static class Draggable
{
    /// <summary>
    /// Makes the named item draggable under the scene's drop table. An item that is draggable already keeps
    /// its behaviour, so offering it twice cannot stack two; offered under another table (the scene moved on),
    /// it takes that table's row from then on. Pass the scene script when table steps need it.
    /// </summary>
    public static DragItem MakeDraggable(this IGame game, string item, DropTable table, object? script = null) =>
        game.MakeDraggable(game.Scenes.Get(item), table, script);

    public static DragItem MakeDraggable(this IGame game, ISceneObject item, DropTable table, object? script = null)
    {
        ArgumentNullException.ThrowIfNull(game);
        // Checked before anything changes, so a wrong action name leaves the item untouched.
        if (table.Find(item.Name) is { } entry)
        {
            DropTable.CheckAction(game, entry);
        }
        if (item.GetBehaviour<DragItem>() is { } existing)
        {
            existing.UseTable(table);
            return existing;
        }
        return item.AddBehaviour(new DragItem(table) { Script = script });
    }

    /// <summary>Takes the drag behaviour and the touch area off the named item (a stir item whose meter completed).</summary>
    public static bool RemoveDraggable(this IGame game, string item) => game.Scenes.Get(item).RemoveDraggable();

    public static bool RemoveDraggable(this ISceneObject item)
    {
        if (item.GetBehaviour<DragItem>() is not { } drag)
        {
            return false;
        }
        item.RemoveBehaviour(drag);
        item.RemoveTouchArea();
        return true;
    }
}
