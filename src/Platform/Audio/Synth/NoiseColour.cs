namespace BusyFingers.Platform.Audio;

/// <summary>White is bright hiss, pink is softer and fuller, brown is a low rumble.</summary>
public enum NoiseColour
{
    White,
    Pink,
    Brown,
}
