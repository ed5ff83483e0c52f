using BusyFingers.Platform.Audio;

namespace BusyFingers.Platform.Tests.AudioSynth;

/// <summary>Synthesizes a definition written inline by a test.</summary>
internal static class Synth
{
    public static short[] Of(string json) => SoundSynth.Synthesize(SoundDefinitionReader.Parse(json, "Fixture.json"));

    /// <summary>A loop of <paramref name="seconds"/> around the given layers.</summary>
    public static short[] Loop(double seconds, string layers) =>
        Of($$"""{ "duration": {{seconds}}, "loop": true, "layers": [ {{layers}} ] }""");
}
