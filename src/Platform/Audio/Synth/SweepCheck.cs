/*
 * Checks a sweep against the frequency it starts from, passing each test to the caller's rules
 * with a path that names the field.
 */
namespace BusyFingers.Platform.Audio;

internal static class SweepCheck
{
    public static void Check(SweepDefinition sweep, double from, DefinitionRules rules, string where)
    {
        rules.Require((sweep.To == null) != (sweep.Semitones == null), where,
            "a sweep goes either \"to\" a frequency or by \"semitones\", exactly one of the two");
        if (sweep.To is { } to)
        {
            rules.Range(to, LayerCheck.MinHz, LayerCheck.MaxHz, $"{where}.to", " Hz");
        }
        if (sweep.Semitones is { } semitones)
        {
            rules.Range(semitones, -96, 96, $"{where}.semitones");
            // Twelve semitones double the frequency, so 24 up from 440 Hz ends at 1760 Hz; the
            // semitone range alone can't bound the end, which depends on the start.
            var end = from * Math.Pow(2, semitones / 12);
            rules.Require(end is >= LayerCheck.MinHz and <= LayerCheck.MaxHz, $"{where}.semitones",
                $"the sweep would end at {end:0} Hz, outside {LayerCheck.MinHz} to {LayerCheck.MaxHz} Hz");
        }
        if (sweep.Time is { } time)
        {
            rules.Positive(time, SoundDefinitionCheck.MaxSeconds, $"{where}.time", " seconds");
        }
    }
}
