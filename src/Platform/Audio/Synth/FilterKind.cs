/*
 * Lists the responses a FilterDefinition can ask for through its Type.
 */
namespace BusyFingers.Platform.Audio;

public enum FilterKind
{
    Lowpass,
    Highpass,
    Bandpass,
}
