namespace BusyFingers.Platform.Timing;

/// <summary>Where frame time comes from: a stopwatch in the window, a hand-driven clock in tests.</summary>
public interface IClock
{
    /// <summary>Seconds since some fixed start.</summary>
    double Seconds { get; }
}
