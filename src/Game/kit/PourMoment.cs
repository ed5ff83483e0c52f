namespace BusyFingers.Game.Kit;

/// <summary>Two moments of a pour that praise can come at.</summary>
public enum PourMoment
{
    /// <summary>As the stream stops.</summary>
    StreamEnd,

    /// <summary>As the emptied pourer leaves the stage.</summary>
    Leave,
}
