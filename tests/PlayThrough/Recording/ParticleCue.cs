namespace BusyFingers.PlayThrough.Recording;

/// <summary>A particle emitter told to play or to stop.</summary>
public sealed record ParticleCue(double Time, string Object, bool Played) : PlayEvent(Time, Object)
{
    public override string ToString() => $"{Time:0.000} particles {Object} {(Played ? "played" : "stopped")}";
}
