namespace BusyFingers.PlayThrough.Stage;

/// <summary>A visible sprite that the stage edge cuts: partly on stage, partly off, on the named sides.</summary>
public sealed record EdgeFault(string Object, string Sprite, Box Bounds, string Sides)
{
    public override string ToString() => $"\"{Object}\" ({Sprite}) at {Bounds} crosses the {Sides} edge";
}
