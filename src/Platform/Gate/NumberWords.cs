/*
 * Splits a number into thousands, hundreds and last two digits and looks each up in word tables;
 * Lines checks the range and does the work, and Of joins its two halves.
 */
namespace BusyFingers.Platform.Gate;

/// <summary>Whole numbers from 0 to 9999 written out in English words ("four thousand seven hundred twenty-nine").</summary>
public static class NumberWords
{
    private static readonly string[] Ones =
    [
        "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven", "twelve",
        "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen",
    ];

    /// <summary>
    /// Indexed by the tens digit; the first two slots go unread because BelowHundred takes numbers
    /// under 20 from Ones.
    /// </summary>
    private static readonly string[] Tens = ["", "", "twenty", "thirty", "forty", "fifty", "sixty", "seventy", "eighty", "ninety"];

    /// <summary>The number in words, split where a line may break: the thousands and hundreds, then the rest.</summary>
    public static (string Head, string Tail) Lines(int number)
    {
        // Without this check a negative number would come back as two empty strings.
        ArgumentOutOfRangeException.ThrowIfNegative(number);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, 9999);
        var thousands = number / 1000;
        var hundreds = number / 100 % 10;
        var rest = number % 100;
        var head = new List<string>(2);
        if (thousands > 0)
        {
            head.Add(Ones[thousands] + " thousand");
        }
        if (hundreds > 0)
        {
            head.Add(Ones[hundreds] + " hundred");
        }
        // Zero is spoken only when it is the whole number: 0 gives "zero", but 4000 leaves the
        // tail empty.
        var tail = rest > 0 || number == 0 ? BelowHundred(rest) : "";
        return (string.Join(' ', head), tail);
    }

    public static string Of(int number)
    {
        var (thousands, rest) = Lines(number);
        return thousands.Length == 0 ? rest : rest.Length == 0 ? thousands : thousands + " " + rest;
    }

    /// <summary>
    /// For 29 this joins Tens[2] and Ones[9] as "twenty-nine"; 40 stops at "forty".
    /// </summary>
    private static string BelowHundred(int n) =>
        n < 20 ? Ones[n] : n % 10 == 0 ? Tens[n / 10] : Tens[n / 10] + "-" + Ones[n % 10];
}
