/*
 * Damages a JSON text through its tokens, not a parsed tree, so it can go on with a text that an
 * earlier change has already broken. Mutate makes one to three changes on one StringBuilder;
 * before each, Tokens scans the text afresh and MutateOnce draws one kind of damage and edits in
 * place. Token offsets hold only until the next edit. The one Random runs on from call to call, so
 * a copy depends on the seed and on the calls made before it.
 */
using System.Text;

namespace BusyFingers.Reliability.Fuzzing;

/// <summary>
/// Makes damaged copies of a JSON content file, repeatably from a seed: values replaced by awkward ones (lone
/// surrogates, huge and negative numbers, wrong kinds, other values of the file), keys replaced by other keys of
/// the formats, runs of tokens repeated, tokens deleted, single characters changed, and the text cut short.
/// </summary>
public sealed class JsonMutator(int seed)
{
    /// <summary>
    /// Raw JSON source, quotes included, pasted in as it stands. The surrogate escapes stay as
    /// backslash sequences here, so it is the reader under test that decodes them. 2147483648 is
    /// one past the largest int, and 1e39 is beyond the range of a float.
    /// </summary>
    private static readonly string[] AwkwardValues =
    [
        "-0.5", "-2", "-1", "0", "1", "1.5", "1e39", "-1e39", "2147483648", "0.001", "\"\\uDC00\"", "\"a\\uD800\"",
        "\"\\uD83D\\uDE00\"", "\"a/b\"", "\"\"", "null", "true", "false", "[]", "{}", "[1, 2]", "[1, 2, 3, 4]", "[\"x\"]",
        "{\"a\": 1}", "\"#FFF\"", "\"#GGGGGG\"", "\"#FFFFFF\"", "\"x\"", "\"jumpLocal\"", "\"yoyo\"", "\"static\"",
        "\"SoundScript\"", "\"HomeButton_Script\"", "\"Bg\"",
    ];

    /// <summary>Keys of the formats, in the wrong places, and keys that are not well-formed text.</summary>
    private static readonly string[] AwkwardKeys =
    [
        "\"fields\"", "\"ints\"", "\"bools\"", "\"delay\"", "\"loops\"", "\"jumps\"", "\"clip\"", "\"name\"", "\"keep\"",
        "\"children\"", "\"behaviours\"", "\"type\"", "\"target\"", "\"kind\"", "\"to\"", "\"id\"", "\"action\"",
        "\"size\"", "\"sprite\"", "\"body\"", "\"colliders\"", "\"circle\"", "\"box\"", "\"animator\"", "\"alpha\"",
        "\"volume\"", "\"emission\"", "\"spread\"", "\"colors\"", "\"\\uDC00\"", "\"\"",
    ];

    private enum Kind
    {
        /// <summary>
        /// A string with a colon after it; a string anywhere else counts as a Value.
        /// </summary>
        Key,
        Value,
        Punctuation,
    }

    private readonly Random random = new(seed);

    /// <summary>One damaged copy of <paramref name="json"/> and a short account of what was done to it. Most
    /// changes keep the text valid JSON, so the reader's checks past the syntax are what is tried.</summary>
    public (string Text, string How) Mutate(string json)
    {
        var text = new StringBuilder(json);
        var how = new List<string>();
        var count = 1 + random.Next(3);
        for (var i = 0; i < count; i++)
        {
            // Scanned again on each pass because the last change moved or removed text, which
            // makes the old offsets wrong.
            var tokens = Tokens(text.ToString());
            // A cut at 0 or the deletion of the only token leaves nothing to pick from, and Pick
            // would throw on an empty list.
            if (tokens.Count == 0)
            {
                break;
            }
            how.Add(MutateOnce(text, tokens));
        }
        return (text.ToString(), string.Join("; ", how));
    }

    private string MutateOnce(StringBuilder text, List<(int Start, int Length, Kind Kind)> tokens)
    {
        var values = tokens.Where(t => t.Kind == Kind.Value).ToList();
        var keys = tokens.Where(t => t.Kind == Kind.Key).ToList();
        // Rolls 0 to 3 replace a value, and each other roll has its own damage. The default is
        // reached only when a guard fails: with no keys in the text, a roll of 4 overwrites any
        // token, punctuation included.
        switch (random.Next(10))
        {
            case < 4 when values.Count > 0:
                return Replace(text, Pick(values), AwkwardValues[random.Next(AwkwardValues.Length)]);
            case 4 when keys.Count > 0:
                return Replace(text, Pick(keys), AwkwardKeys[random.Next(AwkwardKeys.Length)]);
            case 5 when values.Count > 1:
                var (from, fromLength, _) = Pick(values);
                // The source text is copied out before Replace edits the builder. Both picks may
                // hit the same token, and then nothing changes.
                return Replace(text, Pick(values), text.ToString(from, fromLength));
            case 6:
                var first = random.Next(tokens.Count);
                // The run is 2 to 13 tokens long, cut off at the last token; starting on the last
                // token repeats just that one.
                var last = Math.Min(tokens.Count - 1, first + 1 + random.Next(12));
                var (start, end) = (tokens[first].Start, tokens[last].Start + tokens[last].Length);
                // No separator is added, so validity depends on where the run starts: repeating ",
                // 2" in "[1, 2]" gives "[1, 2, 2]", while repeating "1, 2" gives "[1, 21, 2]".
                text.Insert(end, text.ToString(start, end - start));
                return $"tokens {start}..{end} repeated";
            case 7:
                var (at, length, _) = Pick(tokens);
                text.Remove(at, length);
                return $"token at {at} deleted";
            case 8:
                var index = random.Next(text.Length);
                // The bound 24 is the number of characters in the string; change both together.
                var c = "{}[]\",:-.0123456789eE \\u"[random.Next(24)];
                text[index] = c;
                return $"char at {index} -> {c}";
            case 9:
                // The cut is below the length, so at least one character goes.
                var cut = random.Next(text.Length);
                text.Length = cut;
                return $"cut at {cut}";
            default:
                return Replace(text, Pick(tokens), AwkwardValues[random.Next(AwkwardValues.Length)]);
        }
    }

    private (int Start, int Length, Kind Kind) Pick(List<(int Start, int Length, Kind Kind)> from) => from[random.Next(from.Count)];

    private static string Replace(StringBuilder text, (int Start, int Length, Kind Kind) token, string with)
    {
        text.Remove(token.Start, token.Length).Insert(token.Start, with);
        return $"{token.Kind} at {token.Start} -> {with}";
    }

    /// <summary>Strings, numbers, words and punctuation; whitespace and comments are skipped.</summary>
    private static List<(int Start, int Length, Kind Kind)> Tokens(string json)
    {
        var tokens = new List<(int Start, int Length, Kind Kind)>();
        var i = 0;
        while (i < json.Length)
        {
            var c = json[i];
            if (char.IsWhiteSpace(c))
            {
                i++;
            }
            else if (c == '/' && i + 1 < json.Length && json[i + 1] == '/')
            {
                while (i < json.Length && json[i] != '\n')
                {
                    i++;
                }
            }
            else if (c == '"')
            {
                var start = i++;
                while (i < json.Length && json[i] != '"')
                {
                    // An escape is stepped over as a pair, so an escaped quote does not end the
                    // string. A backslash at the very end carries i past the text, and the
                    // Math.Min below brings it back.
                    i += json[i] == '\\' ? 2 : 1;
                }
                i = Math.Min(i + 1, json.Length);
                var next = i;
                while (next < json.Length && char.IsWhiteSpace(json[next]))
                {
                    next++;
                }
                // Only whitespace is skipped in the look ahead, so a key with a comment before its
                // colon is taken as a Value.
                tokens.Add((start, i - start, next < json.Length && json[next] == ':' ? Kind.Key : Kind.Value));
            }
            else if (char.IsLetterOrDigit(c) || c is '-' or '.' or '+')
            {
                var start = i;
                // Loose on purpose of number syntax: "1.2.3" or "1e-5" comes out as one token.
                while (i < json.Length && (char.IsLetterOrDigit(json[i]) || json[i] is '-' or '.' or '+'))
                {
                    i++;
                }
                tokens.Add((start, i - start, Kind.Value));
            }
            else
            {
                tokens.Add((i, 1, Kind.Punctuation));
                i++;
            }
        }
        return tokens;
    }
}
