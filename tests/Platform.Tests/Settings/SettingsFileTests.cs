/*
 * Pins down the settings file format through SettingsFile alone, with no disk involved. Encode
 * must give the same bytes for the same values, and TryDecode must either return exactly what was
 * encoded or refuse with a problem text, without throwing. The refusals are tested in two ways: by
 * damaging a real encoding byte by byte, and by building documents by hand with Doc and Sum, each
 * with one stated fault.
 */
using System.Text;
using BusyFingers.Platform.Settings;

namespace BusyFingers.Platform.Tests.Settings;

public class SettingsFileTests
{
    /// <summary>
    /// The keys and values are picked for trouble: both ends of the int range, zero, an empty key,
    /// and a key with quotes, a line break, accents and a character outside the basic plane.
    /// </summary>
    private static readonly Dictionary<string, int> Sample = new(StringComparer.Ordinal)
    {
        ["level"] = 3,
        ["unlocked.red"] = 1,
        ["lowest"] = int.MinValue,
        ["highest"] = int.MaxValue,
        ["zero"] = 0,
        ["Crème \"brûlée\"\n🎂"] = -42,
        [""] = 7,
    };

    [Fact]
    public void Encoded_values_decode_to_the_same_map()
    {
        Assert.True(SettingsFile.TryDecode(SettingsFile.Encode(Sample), out var values, out var problem), problem);
        // Both sides are sorted because a dictionary's own order is no part of the promise.
        Assert.Equal(Sample.OrderBy(p => p.Key, StringComparer.Ordinal), values.OrderBy(p => p.Key, StringComparer.Ordinal));
    }

    [Fact]
    public void An_empty_map_round_trips()
    {
        Assert.True(SettingsFile.TryDecode(SettingsFile.Encode(new Dictionary<string, int>()), out var values, out _));
        Assert.Empty(values);
    }

    [Fact]
    public void The_encoding_does_not_depend_on_insertion_order()
    {
        // The same pairs go in back to front, so equal bytes mean that Encode sorts the keys
        // itself.
        var reversed = Sample.Reverse().ToDictionary(StringComparer.Ordinal);
        Assert.Equal(SettingsFile.Encode(Sample), SettingsFile.Encode(reversed));
    }

    [Fact]
    public void Every_truncation_of_a_file_is_refused()
    {
        var bytes = SettingsFile.Encode(Sample);
        // This is one past the closing brace. Whatever follows it can be lost without harm, so the
        // loop stops before a cut that would leave the whole document, and it starts from an empty
        // file.
        var end = Array.LastIndexOf(bytes, (byte)'}') + 1;
        for (var length = 0; length < end; length++)
        {
            Assert.False(SettingsFile.TryDecode(bytes[..length], out _, out _), $"a file cut to {length} bytes was accepted");
        }
    }

    [Fact]
    public void No_single_damaged_byte_loads_as_different_values()
    {
        var bytes = SettingsFile.Encode(Sample);
        // Each mask flips one bit. With 0x01 a digit can become its neighbour, '2' (0x32) turning
        // into '3' (0x33), which is still valid JSON; with 0x80 an ASCII byte stops being ASCII.
        foreach (var flip in new byte[] { 0x01, 0x10, 0x80 })
        {
            for (var i = 0; i < bytes.Length; i++)
            {
                var damaged = (byte[])bytes.Clone();
                damaged[i] ^= flip;
                if (SettingsFile.TryDecode(damaged, out var values, out _))
                {
                    // Only harmless damage may pass, such as whitespace or the case of a checksum digit.
                    Assert.Equal(Sample.OrderBy(p => p.Key, StringComparer.Ordinal), values.OrderBy(p => p.Key, StringComparer.Ordinal));
                }
            }
        }
    }

    /// <summary>
    /// Where it can, a row carries a checksum that suits a lenient reader, so that it cannot be
    /// refused merely for a wrong sum. 2147483648 wraps to int.MinValue, for example, so its row
    /// has the checksum of int.MinValue, and a decoder that let the number wrap would accept it.
    /// The duplicate key comes once with the sum of each value, so neither keeping the first nor
    /// keeping the last gets through.
    /// </summary>
    public static TheoryData<string, string> Documents() => new()
    {
        // The template itself, so the refusals below are for the stated fault and not a broken template.
        { "good", Doc(1, """{ "a": 1, "b": -2 }""", Sum(1, ("a", 1), ("b", -2))) },
        { "wrong format number", Doc(2, """{ "a": 1 }""", Sum(2, ("a", 1))) },
        { "format as a string", Doc("\"1\"", """{ "a": 1 }""", Sum(1, ("a", 1))) },
        { "fraction", Doc(1, """{ "a": 1.5 }""", Sum(1, ("a", 1))) },
        { "integer written as a fraction", Doc(1, """{ "a": 1.0 }""", Sum(1, ("a", 1))) },
        { "exponent", Doc(1, """{ "a": 1e3 }""", Sum(1, ("a", 1000))) },
        { "above Int32", Doc(1, """{ "a": 2147483648 }""", Sum(1, ("a", int.MinValue))) },
        { "below Int32", Doc(1, """{ "a": -2147483649 }""", Sum(1, ("a", int.MaxValue))) },
        { "string value", Doc(1, """{ "a": "1" }""", Sum(1, ("a", 1))) },
        { "boolean value", Doc(1, """{ "a": true }""", Sum(1, ("a", 1))) },
        { "null value", Doc(1, """{ "a": null }""", Sum(1)) },
        { "nested value", Doc(1, """{ "a": { "b": 1 } }""", Sum(1)) },
        { "duplicate key, checksum of the last", Doc(1, """{ "a": 1, "a": 2 }""", Sum(1, ("a", 2))) },
        { "duplicate key, checksum of the first", Doc(1, """{ "a": 1, "a": 2 }""", Sum(1, ("a", 1))) },
        { "lone surrogate key", Doc(1, """{ "\uD800": 1 }""", Sum(1)) },
        { "values as an array", Doc(1, """[ 1 ]""", Sum(1)) },
        { "checksum of other values", Doc(1, """{ "a": 1 }""", Sum(1, ("a", 2))) },
        { "checksum of another key", Doc(1, """{ "a": 1 }""", Sum(1, ("b", 1))) },
        { "checksum as a number", Doc(1, """{ "a": 1 }""", "12") },
        { "empty checksum", Doc(1, """{ "a": 1 }""", "\"\"") },
        { "missing checksum", """{ "format": 1, "values": { "a": 1 } }""" },
        { "missing values", $$"""{ "format": 1, "checksum": {{Sum(1)}} }""" },
        { "missing format", $$"""{ "values": {}, "checksum": {{Sum(1)}} }""" },
        { "unknown property", $$"""{ "format": 1, "values": {}, "checksum": {{Sum(1)}}, "extra": 0 }""" },
        { "format twice", $$"""{ "format": 1, "format": 1, "values": {}, "checksum": {{Sum(1)}} }""" },
        { "root array", "[]" },
        { "root number", "1" },
        { "empty", "" },
        { "trailing comma", Doc(1, """{ "a": 1, }""", Sum(1, ("a", 1))) },
        { "comment", "// saved\n" + Doc(1, """{ "a": 1 }""", Sum(1, ("a", 1))) },
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void Only_a_document_this_game_writes_is_accepted(string name, string document)
    {
        var accepted = SettingsFile.TryDecode(Encoding.UTF8.GetBytes(document), out _, out var problem);
        // Only the row named "good" may pass, so a new row is expected to be refused whatever it
        // is called. The message gives the decoder's reason when a good document is turned down.
        Assert.True(accepted == (name == "good"), $"{name}: {(accepted ? "accepted" : problem)}");
    }

    [Theory]
    [InlineData(new byte[] { 0xFF, 0xFE, 0x7B, 0x7D })]
    [InlineData(new byte[] { 0x7B, 0x22, 0xC3, 0x28, 0x22, 0x3A, 0x31, 0x7D })]
    [InlineData(new byte[] { 0, 0, 0, 0 })]
    public void Bytes_that_are_not_text_are_refused_without_throwing(byte[] bytes) =>
        Assert.False(SettingsFile.TryDecode(bytes, out _, out _));

    [Fact]
    public void A_key_with_a_lone_surrogate_is_refused_before_it_could_spoil_a_save()
    {
        // A C# string can hold such a key although UTF-8 cannot. Throwing here keeps Encode from
        // producing a file whose key would not come back the same.
        Assert.Throws<ArgumentException>(() => SettingsFile.Encode(new Dictionary<string, int> { ["a\uD800"] = 1 }));
    }

    /// <summary>
    /// The pieces are pasted in as they are, without escaping, which is what lets a row put broken
    /// JSON in. The format is an object so that it can be the number 1 or the quoted text "1".
    /// </summary>
    private static string Doc(object format, string values, string checksum) =>
        $$"""{ "format": {{format}}, "values": {{values}}, "checksum": {{checksum}} }""";

    /// <summary>
    /// The result includes its quotes, ready to paste into a document. Pairs are sorted by key
    /// first because Checksum is given a sequence, and the version goes in as well, so the sum for
    /// format 2 matches a format 2 document.
    /// </summary>
    private static string Sum(int version, params (string Key, int Value)[] values) =>
        "\"" + SettingsFile.Checksum(version, values.OrderBy(v => v.Key, StringComparer.Ordinal).Select(v => KeyValuePair.Create(v.Key, v.Value))) + "\"";
}
