namespace BusyFingers.PlayThrough.Recording;

/// <summary>A behaviour attached to an object (a drag behaviour: the item is offered to the finger).</summary>
public sealed record Attachment(double Time, string Object, string Behaviour) : PlayEvent(Time, Object)
{
    public override string ToString() => $"{Time:0.000} attached {Behaviour} to {Object}";
}
