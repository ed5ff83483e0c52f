namespace BusyFingers.Platform.Audio;

/// <summary>
/// The level of a note over time. The gate is how long the note is held: attack, decay and sustain run
/// while it is held, the release after it. Sustain 0 ends the note when its decay runs out.
/// </summary>
internal readonly struct Envelope(EnvelopeDefinition definition)
{
    public static readonly EnvelopeDefinition Default = new();

    private readonly double attack = definition.Attack;
    private readonly double decay = definition.Decay;
    private readonly double sustain = definition.Sustain;
    private readonly double release = definition.Release;

    public double Release => release;

    /// <summary>Seconds after the start from which the level stays 0.</summary>
    public double End(double gate) => sustain <= 0 ? Math.Min(attack + decay, gate + release) : gate + release;

    public double Level(double t, double gate)
    {
        if (t < 0)
        {
            return 0;
        }
        if (t < gate)
        {
            return Held(t);
        }
        return release <= 0 ? 0 : Held(gate) * Shapes.Fall((t - gate) / release);
    }

    private double Held(double t)
    {
        if (t < attack)
        {
            return Shapes.Rise(t / attack);
        }
        t -= attack;
        return decay > 0 && t < decay ? sustain + ((1 - sustain) * Shapes.Fall(t / decay)) : sustain;
    }
}
