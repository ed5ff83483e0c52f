using BusyFingers.PlayThrough.Recording;

namespace BusyFingers.PlayThrough.Tables;

/// <summary>An object's sprite changed to a picture (null: to none).</summary>
public sealed record SwapDeed(string Object, string? To) : Deed
{
    public override string Object { get; } = Object;

    public override bool Matches(PlayEvent e) => e is SpriteSwap s && s.IsOn(Object) && s.To == To;

    public override string ToString() => $"sprite of {Object} to {To ?? "none"}";
}
