namespace BusyFingers.Platform.Audio;

/// <summary>
/// What a loop layer may do. A loop is rendered as a ring whose every part repeats after exactly one
/// turn, so only things that can repeat are allowed: steady tones and noises, notes, and wobbles. A
/// one-off glide, a layer envelope or a fading wobble in layer time would jump at the seam.
/// </summary>
internal static class LoopRules
{
    /// <summary>Shorter loops would make the repeat of their noise audible.</summary>
    public const double MinSeconds = 0.25;

    public static void Check(LayerDefinition layer, DefinitionRules rules, string where)
    {
        rules.Require(layer.Start == null && layer.Duration == null, where,
            "a loop layer runs all the way round: no \"start\" or \"duration\"");
        rules.Require(layer.Filter?.Sweep == null, $"{where}.filter.sweep",
            "a cutoff sweep cannot repeat seamlessly; wobble the cutoff with an LFO instead");
        var notes = layer.Notes != null;
        for (var i = 0; i < layer.Lfos.Count; i++)
        {
            var lfo = layer.Lfos[i];
            rules.Require(lfo.Decay == null || (notes && lfo.Target == LfoTarget.Pitch), $"{where}.lfos[{i}].decay",
                "in a loop only a pitch wobble of notes may fade, since it restarts with each note");
        }
        if (notes)
        {
            return;
        }
        rules.Require(layer.Envelope == null, $"{where}.envelope",
            "a steady loop layer has no envelope; use notes or an amplitude LFO");
        rules.Require(layer.Sweep == null, $"{where}.sweep", "a glide cannot repeat seamlessly; use notes");
        if (layer.Fm is { } fm)
        {
            rules.Require(fm.Decay == null, $"{where}.fm.decay", "a steady loop layer's modulation cannot fade");
            rules.Require(fm.Ratio == Math.Round(fm.Ratio), $"{where}.fm.ratio",
                "a steady loop layer needs a whole ratio, so the modulator comes round with the tone");
        }
    }
}
