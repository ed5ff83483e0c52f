/*
 * Checks NoteNames.TryFrequency on names it must accept, with pitches tuned from A4 at 440 Hz, and
 * on names it must refuse by returning false.
 */
using BusyFingers.Platform.Audio;

namespace BusyFingers.Platform.Tests.AudioSynth;

public sealed class NoteNameTests
{
    /// <summary>
    /// F#4 and Gb4 share one pitch, and a lower-case letter is accepted.
    /// </summary>
    [Theory]
    [InlineData("A4", 440.0)]
    [InlineData("C4", 261.626)]
    [InlineData("C5", 523.251)]
    [InlineData("B3", 246.942)]
    [InlineData("F#4", 369.994)]
    [InlineData("Gb4", 369.994)]
    [InlineData("Bb3", 233.082)]
    [InlineData("c0", 16.352)]
    public void Note_names_give_equal_tempered_pitches(string name, double hz)
    {
        Assert.True(NoteNames.TryFrequency(name, out var frequency));
        Assert.Equal(hz, frequency, 0.01);
    }

    /// <summary>
    /// Covers a letter past G, a missing octave, octaves outside one digit and an unknown
    /// accidental.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("C10")]
    [InlineData("E-1")]
    [InlineData("Cx4")]
    public void Anything_else_is_not_a_note(string name)
    {
        Assert.False(NoteNames.TryFrequency(name, out _));
    }
}
