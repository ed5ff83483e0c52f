/*
 * Checks one wobble against limits that depend on its target, because the same depth number means
 * semitones, a share of the level or octaves; problems go to the rules object under the path given
 * in where.
 */
namespace BusyFingers.Platform.Audio;

internal static class LfoCheck
{
    public static void Check(LfoDefinition lfo, LayerDefinition layer, DefinitionRules rules, string where)
    {
        rules.Positive(lfo.Rate, 60, $"{where}.rate", " Hz");
        switch (lfo.Target)
        {
            case LfoTarget.Pitch:
                rules.Require(layer.Wave != null, $"{where}.target", "a noise has no pitch to wobble");
                rules.Range(lfo.Depth, 0, 24, $"{where}.depth", " semitones");
                break;
            case LfoTarget.Amplitude:
                rules.Range(lfo.Depth, 0, 1, $"{where}.depth");
                break;
            case LfoTarget.Cutoff:
                rules.Require(layer.Filter != null, $"{where}.target", "a cutoff wobble needs a \"filter\"");
                rules.Range(lfo.Depth, 0, 6, $"{where}.depth", " octaves");
                break;
        }
        // Decay is optional: null means the depth does not die away, so there is nothing to check.
        if (lfo.Decay is { } decay)
        {
            rules.Positive(decay, 60, $"{where}.decay", " seconds");
        }
    }
}
