/*
 * Matches a table's particle cell against recorded cues: the event must be a ParticleCue on the
 * named object with the same played-or-stopped flag.
 */
using BusyFingers.PlayThrough.Recording;

namespace BusyFingers.PlayThrough.Tables;

/// <summary>A particle emitter played or stopped.</summary>
public sealed record ParticleDeed(string Object, bool Played) : Deed
{
    public override string Object { get; } = Object;

    public override bool Matches(PlayEvent e) => e is ParticleCue p && p.IsOn(Object) && p.Played == Played;

    public override string ToString() => $"particles {Object} {(Played ? "played" : "stopped")}";
}
