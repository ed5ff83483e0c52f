/*
 * Writes a handful of samples to memory and checks the WAV header field by field at its fixed byte
 * offsets, then reads the bytes back through WavReader. The header checks pin the format itself,
 * which a round trip alone would miss if writer and reader shared a mistake.
 */
using System.Buffers.Binary;
using BusyFingers.Platform.Audio;

namespace BusyFingers.Platform.Tests.AudioSynth;

public sealed class WavWriterTests
{
    [Fact]
    public void Writes_a_plain_16_bit_mono_wav_that_reads_back()
    {
        // Both ends of the short range are included, where a sign or scaling slip would show.
        short[] samples = [0, 1, -1, short.MaxValue, short.MinValue, 1234];
        using var stream = new MemoryStream();

        WavWriter.Write(stream, samples);
        var bytes = stream.ToArray();

        Assert.Equal(44 + (samples.Length * 2), bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out its own first 8 bytes: 44 + 12 = 56 bytes in all gives 48.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20))); // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22))); // mono
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        Assert.Equal(88200, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28))); // bytes a second
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(32))); // bytes a frame
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        Assert.Equal(samples, WavReader.TryRead(bytes));
    }
}
