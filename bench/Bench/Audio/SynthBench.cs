using BenchmarkDotNet.Attributes;
using BusyFingers.Platform.Audio;

namespace BusyFingers.Bench.Audio;

/// <summary>
/// The cost of the game's sounds at start-up without a disk cache: reading and checking every definition
/// of content/sounds, and synthesizing all of them (what a first start pays, the music most of it).
/// </summary>
[MemoryDiagnoser]
public class SynthBench
{
    private string folder = null!;
    private SoundDefinition[] definitions = [];

    [GlobalSetup]
    public void Setup()
    {
        folder = SoundsFolder.Find();
        var library = new SoundLibrary(folder);
        definitions = library.Names.Order(StringComparer.Ordinal).Select(library.Definition).ToArray();
    }

    [Benchmark]
    public int ReadAllDefinitions() => new SoundLibrary(folder).Names.Count;

    [Benchmark]
    public long SynthesizeWholeFolder()
    {
        long samples = 0;
        foreach (var definition in definitions)
        {
            samples += SoundSynth.Synthesize(definition).Length;
        }
        return samples;
    }
}
