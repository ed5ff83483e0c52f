using BusyFingers.Engine;

namespace BusyFingers.Game.Kit.Panels;

/// <summary>
/// One row of a scene's panel table: an item panel, the list inside it and how the list glides when the panel opens
/// (see <see cref="AutoScroll"/>). Panel and list are fields the scene file sets, so the row reads them from the
/// script. A panel without a glide (one whose items all fit) leaves <see cref="Scroll"/> null.
/// </summary>
/// <param name="Name">The row's name, for faults and for the script's own use.</param>
public sealed record PanelRow<TScript>(string Name, Func<TScript, ISceneObject?> Panel, Func<TScript, IScrollView?>? Scroll = null,
    float From = 0f, float To = 1f, float Duration = 1.5f)
    where TScript : SceneScript;
