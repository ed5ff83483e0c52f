/*
 * Validates one layer of a sound definition and throws through DefinitionRules at the first value
 * that breaks a rule. Check settles whether the layer is a tone or a noise, then its placement,
 * then the rules of that one kind, and last the envelope, filter and LFOs that both kinds may
 * carry. The where path grows at each step, so a message points at the exact key, such as the
 * layer's path followed by ".filter.q". Nothing is returned or changed: coming back without an
 * exception means the layer passed.
 */
namespace BusyFingers.Platform.Audio;

/// <summary>The rules one layer keeps: what a tone and a noise may carry, and the range of every value.</summary>
internal static class LayerCheck
{
    /// <summary>
    /// Both limits apply to a tone's frequency and to a filter's cutoff.
    /// </summary>
    public const double MinHz = 20;
    public const double MaxHz = 18000;

    /// <summary>Shortest edges of a note: anything sharper clicks.</summary>
    public const double MinAttack = 0.001;
    /// <summary>
    /// With no release at all, Envelope.Level would drop straight to 0 at the gate.
    /// </summary>
    public const double MinRelease = 0.005;

    public static void Check(LayerDefinition layer, SoundDefinition sound, DefinitionRules rules, string where)
    {
        // The two null tests differ only when exactly one of the keys is set; with both or neither
        // they are equal and the layer is refused.
        rules.Require((layer.Wave == null) != (layer.Noise == null), where,
            "a layer is either a tone (\"wave\") or a noise (\"noise\"), exactly one of the two");
        rules.Range(layer.Gain, 0, 4, $"{where}.gain");
        // Runs before CheckTone, whose room is the duration less the start and is above 0 only
        // once the start has been checked.
        CheckPlacement(layer, sound, rules, where);
        if (layer.Wave != null)
        {
            CheckTone(layer, sound.Duration - (layer.Start ?? 0), rules, where);
        }
        else
        {
            CheckNoise(layer, rules, where);
        }
        if (layer.Envelope is { } envelope)
        {
            CheckEnvelope(envelope, rules, $"{where}.envelope");
        }
        if (layer.Filter is { } filter)
        {
            rules.Range(filter.Cutoff, MinHz, MaxHz, $"{where}.filter.cutoff", " Hz");
            rules.Range(filter.Q, 0.3, 20, $"{where}.filter.q");
            if (filter.Sweep is { } sweep)
            {
                SweepCheck.Check(sweep, filter.Cutoff, rules, $"{where}.filter.sweep");
            }
        }
        for (var i = 0; i < layer.Lfos.Count; i++)
        {
            LfoCheck.Check(layer.Lfos[i], layer, rules, $"{where}.lfos[{i}]");
        }
    }

    private static void CheckPlacement(LayerDefinition layer, SoundDefinition sound, DefinitionRules rules, string where)
    {
        var start = layer.Start ?? 0;
        // A start equal to the sound's duration is refused, which leaves some time for the layer
        // to sound in.
        rules.Require(double.IsFinite(start) && start >= 0 && start < sound.Duration, $"{where}.start",
            $"{start} must be within the sound's {sound.Duration} seconds");
        if (layer.Duration is { } duration)
        {
            rules.Require(layer.Notes == null, $"{where}.duration", "a layer of notes lasts as long as its notes");
            // In a 2 second sound, a layer starting at 0.5 may last at most 1.5 seconds.
            rules.Positive(duration, sound.Duration - start, $"{where}.duration", " seconds (the rest of the sound)");
        }
    }

    private static void CheckTone(LayerDefinition layer, double room, DefinitionRules rules, string where)
    {
        rules.Require(layer.Grains == null, $"{where}.grains", "grains break up a noise, not a tone");
        if (layer.Frequency is { } frequency)
        {
            rules.Range(frequency, MinHz, MaxHz, $"{where}.frequency", " Hz");
        }
        // Frequency is optional beside notes, but without notes LayerRenderer reads its value
        // directly, so it must be there.
        if (layer.Notes is { } notes)
        {
            NoteCheck.Check(notes, room, rules, $"{where}.notes");
        }
        else
        {
            rules.Require(layer.Frequency != null, where, "a tone needs a \"frequency\" or \"notes\"");
        }
        if (layer.Sweep is { } sweep)
        {
            rules.Require(layer.Notes == null || sweep.To == null, $"{where}.sweep.to",
                "notes glide by \"semitones\", since each starts at its own pitch");
            // The default root stands in only for notes without a frequency, and the rule above
            // has already limited those to a glide in semitones.
            SweepCheck.Check(sweep, layer.Frequency ?? NoteNames.DefaultRoot, rules, $"{where}.sweep");
        }
        if (layer.Fm is { } fm)
        {
            rules.Range(fm.Ratio, 0.1, 16, $"{where}.fm.ratio");
            rules.Range(fm.Index, 0, 20, $"{where}.fm.index");
            if (fm.Decay is { } decay)
            {
                rules.Positive(decay, 60, $"{where}.fm.decay", " seconds");
            }
        }
    }

    private static void CheckNoise(LayerDefinition layer, DefinitionRules rules, string where)
    {
        rules.Require(layer.Frequency == null, $"{where}.frequency", "a noise has no pitch; filter it instead");
        rules.Require(layer.Sweep == null, $"{where}.sweep", "a noise has no pitch; sweep its filter instead");
        rules.Require(layer.Fm == null, $"{where}.fm", "a noise has no pitch to modulate");
        rules.Require(layer.Notes == null, $"{where}.notes", "a noise plays no notes; use \"grains\" for bursts");
        if (layer.Grains is { } grains)
        {
            rules.Positive(grains.Rate, 2000, $"{where}.grains.rate", " a second");
            rules.Range(grains.Length, 0.001, 1, $"{where}.grains.length", " seconds");
        }
    }

    private static void CheckEnvelope(EnvelopeDefinition envelope, DefinitionRules rules, string where)
    {
        rules.Range(envelope.Attack, MinAttack, 60, $"{where}.attack", " seconds");
        rules.Range(envelope.Decay, 0, 60, $"{where}.decay", " seconds");
        rules.Range(envelope.Sustain, 0, 1, $"{where}.sustain");
        rules.Range(envelope.Release, MinRelease, 60, $"{where}.release", " seconds");
        // Once the attack ends, the level falls to the sustain over the decay, so with both at 0
        // nothing would follow the attack.
        rules.Require(envelope.Sustain > 0 || envelope.Decay > 0, $"{where}.decay",
            "with sustain 0 the sound needs a decay, or it would be silent");
    }
}
