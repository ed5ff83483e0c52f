namespace BusyFingers.Engine;

/// <summary>
/// How a canvas lays its strokes. Any other value is allowed and draws nothing: the canvas then only follows the
/// finger (a canvas whose strokes are drawn by another one).
/// </summary>
public enum StrokeMode
{
    /// <summary>Stamps of the pen shape in the pen colour.</summary>
    Line = 0,

    /// <summary>Like a line, the colour running through the rainbow along the stroke.</summary>
    RainbowLine = 1,

    /// <summary>Stamps uncover the canvas's source picture where they fall.</summary>
    Scribble = 2,
}
