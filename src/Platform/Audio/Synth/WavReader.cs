using System.Buffers.Binary;

namespace BusyFingers.Platform.Audio;

/// <summary>
/// Reads back the WAV files <see cref="WavWriter"/> writes (44-byte header, 16-bit mono); anything else
/// is refused with null, so a damaged cache file is simply synthesized again.
/// </summary>
internal static class WavReader
{
    public static short[]? TryRead(byte[] bytes, int sampleRate = SoundSynth.SampleRate)
    {
        if (bytes.Length < WavWriter.HeaderBytes
            || !bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8)
            || !bytes.AsSpan(8, 8).SequenceEqual("WAVEfmt "u8)
            || !bytes.AsSpan(36, 4).SequenceEqual("data"u8)
            || BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)) != 1
            || BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)) != 1
            || BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)) != sampleRate
            || BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)) != 16)
        {
            return null;
        }
        var dataBytes = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40));
        if (dataBytes < 0 || dataBytes % 2 != 0 || dataBytes != bytes.Length - WavWriter.HeaderBytes)
        {
            return null;
        }
        var samples = new short[dataBytes / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(WavWriter.HeaderBytes + (i * 2)));
        }
        return samples;
    }
}
