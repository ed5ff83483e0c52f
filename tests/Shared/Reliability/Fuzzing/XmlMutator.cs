/*
 * Damages XML as plain text found by regular expressions, so it needs no well-formed input and can
 * work on what an earlier change broke. Mutate feeds the text through MutateOnce one to three
 * times, each pass matching the current text again and returning a new string with a note of the
 * change. The notes are joined into the account. The one Random runs on between calls, so results
 * depend on the seed and the order of calls.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace BusyFingers.Reliability.Fuzzing;

/// <summary>
/// Damages an XML document repeatably from a seed, mostly keeping it well-formed so the reader's checks past the
/// syntax are tried: attribute values replaced by awkward ones (entity references, character references to nothing,
/// huge, empty, not web addresses), attributes repeated or renamed to numbers out of range, elements renamed, removed,
/// repeated or nested deep, a DOCTYPE with expanding or outside entities put in front, comments, CDATA and processing
/// instructions slipped in, and single characters changed or the text cut short.
/// </summary>
public sealed partial class XmlMutator(int seed)
{
    /// <summary>
    /// Written as XML source and pasted between the quotes, so references such as "&amp;x;" reach
    /// the reader unescaped.
    /// </summary>
    private static readonly string[] AwkwardValues =
    [
        "", " ", "&amp;", "&lt;&gt;", "&#0;", "&#xD800;", "&x;", "&#1114112;", "javascript:alert(1)", "file:///etc/passwd",
        "http://", "https://example.com/a b", "//", "\u00e9\u00e8", "\uFFFD", new string('a', 5000), "-1", "99999999999",
    ];

    private static readonly string[] Insertions =
    [
        "<!-- a comment -->", "<![CDATA[ <GameData/> ]]>", "<?pi data?>", "<moregames/>", "<iconpromo iconimg1=\"http://a\"/>",
        "</GameData>", "<GameData>", "&undefined;", "<a><b><c></c></b></a>", "\u0000", "\uFEFF",
    ];

    /// <summary>
    /// In the first, c is ten b, each b ten a, and each a ten characters, so one use of c would
    /// expand to 1000 characters.
    /// </summary>
    private static readonly string[] Doctypes =
    [
        "<!DOCTYPE g [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;\"><!ENTITY c \"&b;&b;&b;&b;&b;&b;&b;&b;&b;&b;\">]>",
        "<!DOCTYPE g [<!ENTITY x SYSTEM \"file:///etc/passwd\">]>",
        "<!DOCTYPE g SYSTEM \"http://example.com/g.dtd\">",
        "<!DOCTYPE g>",
    ];

    private readonly Random random = new(seed);

    public (string Text, string How) Mutate(string xml)
    {
        var text = xml;
        var how = new List<string>();
        var count = 1 + random.Next(3);
        for (var i = 0; i < count; i++)
        {
            (text, var what) = MutateOnce(text);
            how.Add(what);
        }
        return (text, string.Join("; ", how));
    }

    private (string, string) MutateOnce(string xml)
    {
        var values = AttributeValue().Matches(xml);
        var names = AttributeName().Matches(xml);
        var elements = ElementName().Matches(xml);
        var attributes = Attribute().Matches(xml);
        // Roll 10 cuts the text, and so does a roll whose guard fails, such as 5 when no element
        // is found.
        switch (random.Next(11))
        {
            case < 3 when values.Count > 0:
                var value = values[random.Next(values.Count)];
                var awkward = AwkwardValues[random.Next(AwkwardValues.Length)].Replace("\"", "&quot;", StringComparison.Ordinal);
                // Group 1 is the text between the quotes. The reported offset is that of the
                // equals sign, two characters earlier.
                return (Splice(xml, value.Groups[1].Index, value.Groups[1].Length, awkward), $"attribute value at {value.Index} -> {Short(awkward)}");
            case 3 when names.Count > 0:
                var name = names[random.Next(names.Count)];
                // Only digits at the end of the name change: iconimg1 becomes iconimg0, iconimg11
                // or iconimg2147483648, the last past the int range. A name without a number stays
                // as it is.
                var renamed = Regex.Replace(name.Groups[1].Value, "[0-9]+$", random.Next(3) switch { 0 => "0", 1 => "11", _ => "2147483648" });
                return (Splice(xml, name.Groups[1].Index, name.Groups[1].Length, renamed), $"attribute {name.Groups[1].Value} -> {renamed}");
            case 4 when attributes.Count > 0:
                var copy = attributes[random.Next(attributes.Count)];
                // The match begins with its leading whitespace, so the copy stays apart from its
                // neighbour and gives a duplicate attribute, which XML forbids.
                return (xml.Insert(copy.Index, copy.Value), $"attribute at {copy.Index} repeated");
            case 5 when elements.Count > 0:
                var element = elements[random.Next(elements.Count)];
                var other = random.Next(2) == 0 ? "GameData" : "x" + random.Next(100);
                // Only one tag is renamed, so an element with separate start and end tags no
                // longer matches.
                return (Splice(xml, element.Groups[1].Index, element.Groups[1].Length, other), $"element {element.Groups[1].Value} -> {other}");
            case 6:
                var doctype = Doctypes[random.Next(Doctypes.Length)];
                return (doctype + xml, $"doctype {Short(doctype)}");
            case 7:
                var insertion = Insertions[random.Next(Insertions.Length)];
                // The added one lets the insertion land after the last character, and keeps an
                // empty text valid.
                var at = random.Next(xml.Length + 1);
                return (xml.Insert(at, insertion), $"{Short(insertion)} inserted at {at}");
            case 8:
                var depth = 1 + random.Next(2000);
                var nest = new StringBuilder();
                for (var i = 0; i < depth; i++)
                {
                    nest.Append("<n>");
                }
                for (var i = 0; i < depth; i++)
                {
                    nest.Append("</n>");
                }
                // Placed before the first closing GameData tag, the nest stays inside that
                // element; without such a tag it follows the whole text.
                var into = xml.IndexOf("</GameData>", StringComparison.Ordinal);
                return into < 0 ? (xml + nest, $"{depth} nested elements appended") : (xml.Insert(into, nest.ToString()), $"{depth} nested elements");
            case 9 when xml.Length > 0:
                var index = random.Next(xml.Length);
                // The bound 13 is the string's length, with the null character as the last choice.
                var c = "<>&\"'=/!?; x\u0000"[random.Next(13)];
                return (Splice(xml, index, 1, c.ToString()), $"char at {index} -> {c}");
            default:
                // A cut at the full length changes nothing; an empty text can only be cut at 0.
                var cut = random.Next(xml.Length + 1);
                return (xml[..cut], $"cut at {cut}");
        }
    }

    private static string Splice(string text, int start, int length, string with) => text[..start] + with + text[(start + length)..];

    /// <summary>
    /// Keeps the account readable when a value is the 5000-character one.
    /// </summary>
    private static string Short(string s) => s.Length > 24 ? s[..24] + "..." : s;

    /// <summary>
    /// Sees only double-quoted values with no space around the equals sign; the patterns below
    /// share that limit.
    /// </summary>
    [GeneratedRegex("=\"([^\"]*)\"")]
    private static partial Regex AttributeValue();

    [GeneratedRegex("\\s([A-Za-z]+[0-9]*)=\"")]
    private static partial Regex AttributeName();

    [GeneratedRegex("\\s[A-Za-z]+[0-9]*=\"[^\"]*\"")]
    private static partial Regex Attribute();

    /// <summary>
    /// Matches start and end tags alike, but not comments, declarations or processing instructions,
    /// whose second character is no letter.
    /// </summary>
    [GeneratedRegex("</?([A-Za-z][A-Za-z0-9]*)")]
    private static partial Regex ElementName();
}
