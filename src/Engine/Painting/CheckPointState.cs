namespace BusyFingers.Engine;

/// <summary>Where a check point of a coverage checker stands.</summary>
public enum CheckPointState
{
    /// <summary>Not reached yet.</summary>
    Open,

    /// <summary>Taken by a single tap, and may be given back by a tap in reverse.</summary>
    Tapped,

    /// <summary>Reached by a stroke.</summary>
    Reached,
}
