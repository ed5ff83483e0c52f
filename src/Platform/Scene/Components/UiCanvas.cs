namespace BusyFingers.Platform.Scene.Components;

/// <summary>
/// Marks the root of a screen-space layer: its subtree is laid out, drawn and touched in stage units (the 9:16 stage,
/// 10 units high, origin at its centre) whatever the scene camera does, over the world and before it for the pointer.
/// </summary>
public sealed class UiCanvas
{
    /// <summary>Canvases with a higher order are drawn over (and take the pointer before) lower ones; ties go by scene order.</summary>
    public int Order { get; set; }
}
