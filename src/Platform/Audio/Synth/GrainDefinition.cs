namespace BusyFingers.Platform.Audio;

/// <summary>
/// Breaks a noise layer into short bursts scattered at random (from the sound's seed): about
/// <see cref="Rate"/> a second, each about <see cref="Length"/> seconds, for sprinkles, grit and crunches.
/// </summary>
public sealed record GrainDefinition
{
    [System.Text.Json.Serialization.JsonRequired]
    public double Rate { get; init; }

    [System.Text.Json.Serialization.JsonRequired]
    public double Length { get; init; }
}
