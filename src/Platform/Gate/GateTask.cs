using BusyFingers.Engine;

namespace BusyFingers.Platform.Gate;

/// <summary>
/// One question of the parents' check: a four-digit number written in words, whose digits are tapped in order on
/// a pad of the ten digits in shuffled places. A child tapping at random gets it right once in ten thousand tries.
/// </summary>
public sealed class GateTask
{
    public const int Digits = 4;

    private GateTask(int number, int[] pad)
    {
        Number = number;
        Pad = pad;
    }

    /// <summary>The number asked for, from 1000 to 9999.</summary>
    public int Number { get; }

    /// <summary>Which digit each key of the pad shows, key by key.</summary>
    public IReadOnlyList<int> Pad { get; }

    public (string Head, string Tail) Words => NumberWords.Lines(Number);

    /// <summary>The digits to tap, first to last.</summary>
    public int DigitAt(int place) => Number / (int)Math.Pow(10, Digits - 1 - place) % 10;

    public static GateTask Draw(IRandom random)
    {
        var pad = new int[10];
        for (var i = 0; i < pad.Length; i++)
        {
            pad[i] = i;
        }
        for (var i = pad.Length - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (pad[i], pad[j]) = (pad[j], pad[i]);
        }
        return new GateTask(random.Range(1000, 10000), pad);
    }
}
