/*
 * Time starts at zero and moves only when Advance adds seconds to it; a negative step throws.
 */
namespace BusyFingers.Platform.Timing;

public sealed class ManualClock : IClock
{
    public double Seconds { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), "time only goes forward");
        }
        Seconds += seconds;
    }
}
