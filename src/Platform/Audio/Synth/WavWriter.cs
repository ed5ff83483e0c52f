/*
 * Builds the header from the sample count up front, so the stream is written once, front to back,
 * with no seeking, and is left open for its owner. WriteFile opens a file and hands it to Write,
 * which takes the body from PcmBytes. WavReader checks these same offsets and values, so a change
 * here must be made there too.
 */
using System.Buffers.Binary;

namespace BusyFingers.Platform.Audio;

/// <summary>Writes 16-bit mono PCM as a plain WAV file, for the disk cache, tests and listening.</summary>
public static class WavWriter
{
    public const int HeaderBytes = 44;

    public static void Write(Stream stream, ReadOnlySpan<short> samples, int sampleRate = SoundSynth.SampleRate)
    {
        var dataBytes = samples.Length * 2;
        Span<byte> header = stackalloc byte[HeaderBytes];
        "RIFF"u8.CopyTo(header);
        // Counts the bytes after this field: 44 - 8 = 36 of header plus the data, so 100 samples
        // give 236.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], sampleRate);
        // Bytes per second: 44100 samples of two bytes make 88200.
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataBytes);
        stream.Write(header);
        stream.Write(PcmBytes(samples));
    }

    public static void WriteFile(string path, ReadOnlySpan<short> samples, int sampleRate = SoundSynth.SampleRate)
    {
        // Replaces a file already at this path.
        using var file = File.Create(path);
        Write(file, samples, sampleRate);
    }

    /// <summary>The samples as little-endian bytes, the layout audio outputs take.</summary>
    public static byte[] PcmBytes(ReadOnlySpan<short> samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), samples[i]);
        }
        return bytes;
    }
}
