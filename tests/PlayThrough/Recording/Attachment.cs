namespace BusyFingers.PlayThrough.Recording;

/// <summary>A behaviour attached to an object; <see cref="Offered"/> when it is a drag behaviour: the item is offered to the finger.</summary>
public sealed record Attachment(double Time, string Object, string Behaviour, bool Offered) : PlayEvent(Time, Object)
{
    public override string ToString() => $"{Time:0.000} attached {Behaviour} to {Object}";
}
