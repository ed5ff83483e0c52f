namespace BusyFingers.Reliability.Fuzzing;

/// <summary>
/// Damages bytes as a disk, a cable or a half-finished write would, repeatably from a seed: bits flipped, bytes set to
/// awkward values (NUL, 0xFF, a lone UTF-8 lead byte, a byte order mark), runs deleted, repeated or inserted, and the
/// data cut short anywhere, down to nothing.
/// </summary>
public sealed class ByteMutator(int seed)
{
    private static readonly byte[] Awkward = [0x00, 0xFF, 0xC0, 0xE2, 0xF0, 0x80, 0xEF, 0xBB, 0xBF, (byte)'"', (byte)'{', (byte)'<', (byte)'&', (byte)'\n'];

    private readonly Random random = new(seed);

    public (byte[] Bytes, string How) Mutate(byte[] original)
    {
        var bytes = new List<byte>(original);
        var how = new List<string>();
        var count = 1 + random.Next(3);
        for (var i = 0; i < count; i++)
        {
            how.Add(MutateOnce(bytes));
        }
        return ([.. bytes], string.Join("; ", how));
    }

    private string MutateOnce(List<byte> bytes)
    {
        if (bytes.Count == 0)
        {
            bytes.Add(Awkward[random.Next(Awkward.Length)]);
            return "one byte into nothing";
        }
        var at = random.Next(bytes.Count);
        switch (random.Next(7))
        {
            case 0:
                var bit = random.Next(8);
                bytes[at] ^= (byte)(1 << bit);
                return $"bit {bit} of byte {at} flipped";
            case 1:
                var value = Awkward[random.Next(Awkward.Length)];
                bytes[at] = value;
                return $"byte {at} -> 0x{value:X2}";
            case 2:
                var length = Math.Min(bytes.Count - at, 1 + random.Next(64));
                bytes.RemoveRange(at, length);
                return $"{length} bytes at {at} deleted";
            case 3:
                var run = bytes.GetRange(at, Math.Min(bytes.Count - at, 1 + random.Next(64)));
                bytes.InsertRange(at, run);
                return $"{run.Count} bytes at {at} repeated";
            case 4:
                var noise = new byte[1 + random.Next(16)];
                random.NextBytes(noise);
                bytes.InsertRange(at, noise);
                return $"{noise.Length} random bytes inserted at {at}";
            case 5:
                var cut = random.Next(bytes.Count);
                bytes.RemoveRange(cut, bytes.Count - cut);
                return $"cut at {cut}";
            default:
                var zeros = Math.Min(bytes.Count - at, 1 + random.Next(512));
                for (var i = 0; i < zeros; i++)
                {
                    bytes[at + i] = 0;
                }
                return $"{zeros} bytes zeroed at {at}";
        }
    }
}
