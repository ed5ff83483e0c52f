namespace BusyFingers.Platform.Particles;

/// <summary>A sideways sway added to a particle's motion, like paper or a bubble rocking as it drifts:
/// world units a second at its widest, and swings a second; each particle picks its own and a phase.</summary>
public readonly record struct FlutterSettings(FloatRange Speed, FloatRange Frequency)
{
    public static readonly FlutterSettings None = new(FloatRange.Exactly(0f), FloatRange.Exactly(0f));
}
