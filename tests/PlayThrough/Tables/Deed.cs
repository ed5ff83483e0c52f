using BusyFingers.PlayThrough.Recording;

namespace BusyFingers.PlayThrough.Tables;

/// <summary>Something a table says the scene does, matched against the events of a timeline.</summary>
public abstract record Deed
{
    /// <summary>Event times within this of each other are one moment (frame times carry float rounding, far below a frame).</summary>
    public const double SameMoment = 1e-4;

    public abstract bool Matches(PlayEvent e);

    /// <summary>How much later than its moment the deed may be recorded: a sound is heard at the frame after it was started.</summary>
    public virtual double Late => SameMoment;

    /// <summary>The object the deed is about, to show what did happen to it when it did not match.</summary>
    public abstract string Object { get; }
}
