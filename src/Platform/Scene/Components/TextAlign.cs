namespace BusyFingers.Platform.Scene.Components;

/// <summary>Where a text label's line sits against its object's position.</summary>
public enum TextAlign
{
    /// <summary>The line's middle is at the position.</summary>
    Center,

    /// <summary>The line starts at the position, so a growing number does not shift its label.</summary>
    Left,

    /// <summary>The line ends at the position.</summary>
    Right,
}
