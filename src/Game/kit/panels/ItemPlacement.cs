using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Kit.Panels;

/// <summary>
/// Item placement, shared by every scene with item panels: the pressed item flies from the finger to its slot. The
/// container is emptied first when the row says so; a copy of the template appears where the finger touched (the
/// touch point in window pixels made a world point at depth 0), goes into the container keeping where it is in the
/// world, takes the sprite named by the row's name rule (shown on a match), and glides to the row's local target
/// while it grows to the row's scale, both in 0.3 s. The copy is handed back for the scene's own settle steps.
/// </summary>
public static class ItemPlacement
{
    public const float Seconds = 0.3f;

    public static ISceneObject Place<TScript>(TScript script, PlacementRow<TScript> row, string item) where TScript : SceneScript
    {
        ArgumentNullException.ThrowIfNull(script);
        ArgumentNullException.ThrowIfNull(row);
        var game = script.Game;
        var container = script.Find(row.Container);
        var template = script.Required(row.Template(script), row.TemplateField);
        if (row.EmptyFirst)
        {
            foreach (var placed in LiveChildren(container))
            {
                game.Scenes.Destroy(placed);
            }
        }
        var touch = game.Camera.ScreenToWorld(new Vector3(game.Input.PointerScreen, 0f));
        var copy = game.Scenes.Instantiate(template);
        copy.Position = new Vector3(touch.X, touch.Y, 0f);
        copy.SetActive(true);
        copy.SetParent(container, keepWorldPosition: true);
        var sprite = script.SpriteOf(copy);
        if (SpriteList.Find(row.Sprites(script), row.Prefix + item) is { } found)
        {
            sprite.Sprite = found;
            sprite.Enabled = true;
        }
        else if (row.ShowUnmatched)
        {
            sprite.Enabled = true;
        }
        game.Tweens.MoveLocal(copy, new Vector3(row.Target, 0f), Seconds);
        game.Tweens.Scale(copy, row.Scale, Seconds).SetEase(row.ScaleEase);
        return copy;
    }

    /// <summary>
    /// The container's children not yet destroyed, oldest first. A destroyed object stays in its parent until the
    /// frame ends, so settle steps that keep only the newest item count with this, never with the child count.
    /// </summary>
    public static List<ISceneObject> LiveChildren(ISceneObject container)
    {
        var live = new List<ISceneObject>(container.ChildCount);
        for (var i = 0; i < container.ChildCount; i++)
        {
            if (container.GetChild(i) is { IsDestroyed: false } child)
            {
                live.Add(child);
            }
        }
        return live;
    }

    /// <summary>Destroys the oldest of the container's live children when it holds more than one; true when one went.</summary>
    public static bool KeepNewest(IGame game, ISceneObject container)
    {
        var live = LiveChildren(container);
        if (live.Count <= 1)
        {
            return false;
        }
        game.Scenes.Destroy(live[0]);
        return true;
    }
}
