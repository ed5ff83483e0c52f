namespace BusyFingers.Engine;

/// <summary>The toggles below the owner (down to any nested group), of which one at most is on.</summary>
public interface IToggleGroup
{
    /// <summary>Whether pressing the toggle that is on may turn it off, leaving none on.</summary>
    bool AllowNone { get; set; }

    /// <summary>The first toggle of the group that is on, in scene order, or null.</summary>
    ISceneObject? FirstOn { get; }
}
