using BenchmarkDotNet.Attributes;
using BusyFingers.Platform.Audio;

namespace BusyFingers.Bench.Audio;

/// <summary>Synthesis of each sound of content/sounds alone, to see which ones the start-up cost comes from.</summary>
public class SynthSoundBench
{
    private SoundDefinition definition = null!;

    public static IEnumerable<string> Sounds() => new SoundLibrary(SoundsFolder.Find()).Names.Order(StringComparer.Ordinal);

    [ParamsSource(nameof(Sounds))]
    public string Sound { get; set; } = "";

    [GlobalSetup]
    public void Setup() => definition = new SoundLibrary(SoundsFolder.Find()).Definition(Sound);

    [Benchmark]
    public int Synthesize() => SoundSynth.Synthesize(definition).Length;
}
