namespace BusyFingers.Platform.Audio;

/// <summary>
/// Turns a steady noise into scattered bursts: grains of random place, length and strength (all from
/// the seed), each a quick rise and a plucked fall. In a loop a grain that runs off the end finishes at
/// the start.
/// </summary>
internal static class GrainGate
{
    private const double RiseShare = 0.15;

    public static void Apply(float[] buffer, GrainDefinition grains, ref SynthRandom random, bool ring)
    {
        var gate = new float[buffer.Length];
        var seconds = buffer.Length / (double)SoundSynth.SampleRate;
        var count = Math.Max(1, (int)Math.Round(grains.Rate * seconds));
        for (var k = 0; k < count; k++)
        {
            var start = (int)(random.NextUnit() * buffer.Length);
            var length = Math.Max(8, (int)(grains.Length * SoundSynth.SampleRate * (0.6 + (0.8 * random.NextUnit()))));
            var strength = 0.35 + (0.65 * random.NextUnit());
            for (var j = 0; j < length; j++)
            {
                var index = start + j;
                if (index >= buffer.Length)
                {
                    if (!ring)
                    {
                        break;
                    }
                    index %= buffer.Length;
                }
                gate[index] += (float)(strength * Shape(j / (double)length));
            }
        }
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= gate[i];
        }
    }

    private static double Shape(double x) => x < RiseShare ? Shapes.Rise(x / RiseShare) : Shapes.Fall((x - RiseShare) / (1 - RiseShare));
}
