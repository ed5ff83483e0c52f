namespace BusyFingers.Engine;

/// <summary>A fill grown along x from nothing (0) to the full bar (1).</summary>
public interface IProgressBar
{
    /// <summary>Clamped to 0 to 1; the fill's rectangle follows at once.</summary>
    float Value { get; set; }
}
