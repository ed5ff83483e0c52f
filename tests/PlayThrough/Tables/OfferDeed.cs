using BusyFingers.PlayThrough.Recording;

namespace BusyFingers.PlayThrough.Tables;

/// <summary>An item offered to the finger: a drag behaviour attached to it.</summary>
public sealed record OfferDeed(string Object) : Deed
{
    public override string Object { get; } = Object;

    public override bool Matches(PlayEvent e) => e is Attachment a && a.Offered && a.IsOn(Object);

    public override string ToString() => $"{Object} offered";
}
