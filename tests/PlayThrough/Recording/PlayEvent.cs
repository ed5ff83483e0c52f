namespace BusyFingers.PlayThrough.Recording;

/// <summary>Something a scene did, at a game time (the exact moment inside a step sequence), to an object named by its path.</summary>
public abstract record PlayEvent(double Time, string Object)
{
    /// <summary>True when <paramref name="name"/> is this event's object: its whole path, or its last name or names ("Bar/Bar_Marker").</summary>
    public bool IsOn(string name) => PathMatch.Is(Object, name);
}
