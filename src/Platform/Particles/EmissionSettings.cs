namespace BusyFingers.Platform.Particles;

/// <summary>
/// When particles are born. Play throws <see cref="Burst"/> at once, then <see cref="Rate"/> a second for
/// <see cref="Duration"/> seconds. A preset that does not loop stops itself once that is over and its last
/// particle has died; one that loops emits until Stop, repeating its burst every <see cref="Duration"/>
/// seconds when that is set.
/// </summary>
public readonly record struct EmissionSettings(int Burst, float Rate, float Duration, bool Loop);
