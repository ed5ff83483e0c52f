using BusyFingers.Platform.Audio;

namespace BusyFingers.Platform.Tests.AudioSynth;

/// <summary>The sound mix turns volumes and mute into the two gains every voice is heard at, music apart from effects.</summary>
public class SoundMixTests
{
    [Theory]
    [InlineData(1f, 1f, false, 0.6f, 0.8f)]
    [InlineData(0.25f, 1f, false, 0.15f, 0.8f)]
    [InlineData(1f, 0f, false, 0.6f, 0f)]
    [InlineData(1f, 1f, true, 0f, 0f)]
    [InlineData(2f, -1f, false, 0.6f, 0f)] // out of range: clamped
    [InlineData(float.NaN, 1f, false, 0f, 0.8f)] // a broken number is silence, never full blast
    public void Playing_music_and_effects_are_heard_at_their_own_gain_at_once(float music, float effects, bool muted, float heardMusic, float heardEffect)
    {
        var output = new RecordingAudioOutput();
        var mix = new SoundMix(output);
        output.Play("Bg_Sound1", loop: true, volume: 0.6f, source: "Bg_Sound1");
        output.Play("Mixer_Sound", loop: true, volume: 0.8f, source: "Mixer");

        mix.Music = music;
        mix.Effects = effects;
        mix.Muted = muted;

        Assert.Equal(heardMusic, output.LoudnessOf("Bg_Sound1"), 4);
        Assert.Equal(heardEffect, output.LoudnessOf("Mixer"), 4);
    }

    [Fact]
    public void Unmuting_brings_back_the_volumes_set_while_muted()
    {
        var output = new RecordingAudioOutput();
        var mix = new SoundMix(output) { Muted = true };
        mix.Music = 0.5f;
        Assert.Equal((0f, 0f), output.Mix);

        mix.Muted = false;
        Assert.Equal((0.5f, 1f), output.Mix);
    }
}
