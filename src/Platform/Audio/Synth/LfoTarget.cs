/*
 * The choice sets the unit and allowed range of the depth.
 */
namespace BusyFingers.Platform.Audio;

public enum LfoTarget
{
    Pitch,
    Amplitude,
    Cutoff,
}
