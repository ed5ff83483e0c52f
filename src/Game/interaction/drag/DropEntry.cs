
namespace BusyFingers.Game.Interaction.Drag;

/// <summary>
/// One row of a scene's drop table: the item (by object name), its drop zone and drop action, and what it
/// does besides following the finger. An item without a zone is a stir or special item: it is never accepted,
/// and <see cref="Release"/> says whether it stays, jumps home or falls when let go. Sound switches left null
/// take the table's own.
/// </summary>
public sealed record DropEntry(string Item)
{
    public DropZone? Zone { get; init; }

    /// <summary>The scene script routine called after a successful drop, the item's "_drag" routine.</summary>
    public string? Action { get; init; }

    /// <summary>Whether a press plays "Down_Sound"; null takes the table's choice.</summary>
    public bool? DownSound { get; init; }

    /// <summary>Whether a miss or a release plays "Up_Sound"; null takes the table's choice.</summary>
    public bool? UpSound { get; init; }

    /// <summary>A sound object started on press and stopped on release (a stir item's motor or scraping).</summary>
    public string? LoopSound { get; init; }

    /// <summary>What letting go outside a zone does; by default a zone item returns home and a stir item stays.</summary>
    public LetGo? Release { get; init; }

    /// <summary>Bounds applied one after another on every drag update, in the order listed.</summary>
    public IReadOnlyList<DragClamp> Clamps { get; init; } = [];

    public IReadOnlyList<DragStep> OnPress { get; init; } = [];

    /// <summary>Run after the item went home from a miss.</summary>
    public IReadOnlyList<DragStep> OnMiss { get; init; } = [];

    /// <summary>Run after a successful drop, once the item stopped being draggable and before the drop action.</summary>
    public IReadOnlyList<DragStep> OnDrop { get; init; } = [];

    /// <summary>Run on every release of an item without a zone, after it stayed, went home or was let fall.</summary>
    public IReadOnlyList<DragStep> OnRelease { get; init; } = [];

    public LetGo LetGo => Release ?? (Zone != null ? LetGo.ReturnHome : LetGo.Stay);
}
