using System.Buffers.Binary;
using System.Text;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>
/// Reads what OpenAL's wave driver has written so far: 16-bit mono samples after the "data" chunk header. The driver
/// writes in real time and fixes the chunk sizes only when it closes, so the file is read to its current end.
/// </summary>
public static class WaveCapture
{
    public static short[] Samples(string path)
    {
        byte[] bytes;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        var data = bytes.AsSpan().IndexOf("data"u8);
        Assert.True(data >= 0, $"{path} has no data chunk: {Encoding.ASCII.GetString(bytes.AsSpan(0, Math.Min(64, bytes.Length)))}");
        var body = bytes.AsSpan(data + 8);
        var samples = new short[body.Length / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]);
        }
        return samples;
    }

    /// <summary>Where the samples begin: just after the "data" chunk header.</summary>
    public static long DataOffset(string path)
    {
        var head = new byte[256];
        int read;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            read = stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
        }
        var data = head.AsSpan(0, read).IndexOf("data"u8);
        Assert.True(data >= 0, $"{path} has no data chunk in its first {read} bytes");
        return data + 8;
    }

    /// <summary>The loudest sample from <paramref name="from"/> on, as a fraction of full scale.</summary>
    public static double Peak(short[] samples, int from, int to)
    {
        var peak = 0;
        for (var i = Math.Max(0, from); i < Math.Min(to, samples.Length); i++)
        {
            peak = Math.Max(peak, Math.Abs((int)samples[i]));
        }
        return peak / 32768.0;
    }

    /// <summary>The root mean square of the samples from <paramref name="from"/> on, as a fraction of full scale.</summary>
    public static double Rms(short[] samples, int from, int to)
    {
        var sum = 0.0;
        var count = 0;
        for (var i = Math.Max(0, from); i < Math.Min(to, samples.Length); i++)
        {
            sum += (double)samples[i] * samples[i];
            count++;
        }
        return count == 0 ? 0.0 : Math.Sqrt(sum / count) / 32768.0;
    }
}
