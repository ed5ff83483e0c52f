namespace BusyFingers.Engine;

/// <summary>
/// A control that is on or off; a press flips it. Inside a toggle group (its nearest ancestor carrying one) at most one
/// toggle is on, and exactly one unless the group allows none.
/// </summary>
public interface IToggle
{
    /// <summary>Setting it on turns the rest of its group off; setting the group's only toggle off throws unless the group allows none. Calls no routine.</summary>
    bool IsOn { get; set; }

    /// <summary>The object carrying the toggle's group, or null.</summary>
    ISceneObject? Group { get; }

    /// <summary>The routine called when a press changes the toggle, or null; setting a name the scene script lacks throws.</summary>
    string? ChangeAction { get; set; }

    bool Enabled { get; set; }
}
