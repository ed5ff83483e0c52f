using System.Globalization;

namespace BusyFingers.Platform.Audio;

/// <summary>Note names in scientific pitch ("A4" is 440 Hz, "C4" middle C, sharps "#", flats "b").</summary>
internal static class NoteNames
{
    /// <summary>C4: the root that numeric notes count from when a layer gives no frequency.</summary>
    public const double DefaultRoot = 261.6255653005986;

    private static readonly int[] Steps = [9, 11, 0, 2, 4, 5, 7]; // semitones above C of A, B, C, D, E, F, G

    public static bool TryFrequency(string name, out double frequency)
    {
        frequency = 0;
        if (name.Length < 2 || char.ToUpperInvariant(name[0]) is < 'A' or > 'G')
        {
            return false;
        }
        var semitone = Steps[char.ToUpperInvariant(name[0]) - 'A'];
        var rest = name.AsSpan(1);
        if (rest[0] is '#' or 'b')
        {
            semitone += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }
        if (!int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave)
            || octave is < 0 or > 9)
        {
            return false;
        }
        var midi = ((octave + 1) * 12) + semitone;
        frequency = 440.0 * Math.Pow(2, (midi - 69) / 12.0);
        return true;
    }
}
