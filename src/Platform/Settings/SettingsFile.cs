using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace BusyFingers.Platform.Settings;

/// <summary>
/// Encodes and decodes settings.json:
/// <code>
/// {
///   "format": 1,
///   "values": { "level": 3, "unlocked.red": 1 },
///   "checksum": "&lt;64 hex digits&gt;"
/// }
/// </code>
/// The checksum is SHA-256 over a canonical form of the format number and the values, so a file that was cut
/// short, half-written or damaged byte by byte never loads as different numbers. Decoding is strict: anything
/// this codec would not have written is refused with a reason for the log.
/// </summary>
internal static class SettingsFile
{
    public const int FormatVersion = 1;

    private const string FormatProperty = "format";
    private const string ValuesProperty = "values";
    private const string ChecksumProperty = "checksum";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };
    private static readonly JsonDocumentOptions ReaderOptions = new() { MaxDepth = 4 };

    public static byte[] Encode(IReadOnlyDictionary<string, int> values)
    {
        var sorted = Sorted(values);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber(FormatProperty, FormatVersion);
            writer.WriteStartObject(ValuesProperty);
            foreach (var (key, value) in sorted)
            {
                SettingsKey.Validate(key);
                writer.WriteNumber(key, value);
            }

            writer.WriteEndObject();
            writer.WriteString(ChecksumProperty, Checksum(FormatVersion, sorted));
            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    public static bool TryDecode(
        byte[] bytes,
        [NotNullWhen(true)] out Dictionary<string, int>? values,
        [NotNullWhen(false)] out string? problem)
    {
        values = null;
        try
        {
            using var document = JsonDocument.Parse(bytes, ReaderOptions);
            problem = Read(document.RootElement, out values);
        }
        catch (JsonException e)
        {
            problem = $"not valid JSON ({e.Message})";
        }
        catch (InvalidOperationException e)
        {
            // A key escaped as a lone surrogate (\uD800) parses but cannot be read back as a string.
            problem = $"a key is not well-formed text ({e.Message})";
        }

        if (problem is not null || values is null)
        {
            values = null;
            problem ??= "no values were read";
            return false;
        }

        return true;
    }

    /// <summary>Lower-case hex SHA-256 over the format number, then for each key in ordinal order its UTF-8
    /// length, its UTF-8 bytes and its value, every number as 4 little-endian bytes. Length prefixes keep
    /// the form unambiguous whatever characters a key holds.</summary>
    public static string Checksum(int version, IEnumerable<KeyValuePair<string, int>> sortedValues)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(number, version);
        hash.AppendData(number);
        foreach (var (key, value) in sortedValues)
        {
            var keyBytes = Encoding.UTF8.GetBytes(key);
            BinaryPrimitives.WriteInt32LittleEndian(number, keyBytes.Length);
            hash.AppendData(number);
            hash.AppendData(keyBytes);
            BinaryPrimitives.WriteInt32LittleEndian(number, value);
            hash.AppendData(number);
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    private static List<KeyValuePair<string, int>> Sorted(IReadOnlyDictionary<string, int> values)
    {
        var sorted = values.ToList();
        sorted.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return sorted;
    }

    /// <summary>Returns null and the values when <paramref name="root"/> is a good document, else the problem.</summary>
    private static string? Read(JsonElement root, out Dictionary<string, int>? values)
    {
        values = null;
        if (root.ValueKind != JsonValueKind.Object)
        {
            return $"the document is a {root.ValueKind}, not an object";
        }

        int? version = null;
        JsonElement? map = null;
        string? checksum = null;
        foreach (var property in root.EnumerateObject())
        {
            switch (property.Name)
            {
                case FormatProperty when version is null:
                    if (property.Value.ValueKind != JsonValueKind.Number || !property.Value.TryGetInt32(out var v))
                    {
                        return "the format is not an integer";
                    }

                    version = v;
                    break;
                case ValuesProperty when map is null:
                    if (property.Value.ValueKind != JsonValueKind.Object)
                    {
                        return "the values are not an object";
                    }

                    map = property.Value;
                    break;
                case ChecksumProperty when checksum is null:
                    if (property.Value.ValueKind != JsonValueKind.String)
                    {
                        return "the checksum is not a string";
                    }

                    checksum = property.Value.GetString();
                    break;
                case FormatProperty or ValuesProperty or ChecksumProperty:
                    return $"\"{property.Name}\" appears twice";
                default:
                    return $"unknown property \"{property.Name}\"";
            }
        }

        if (version is null || map is null || checksum is null)
        {
            return "the format, the values or the checksum is missing";
        }

        if (version != FormatVersion)
        {
            return $"format {version}, this game reads format {FormatVersion}";
        }

        var read = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var entry in map.Value.EnumerateObject())
        {
            if (entry.Value.ValueKind != JsonValueKind.Number || !entry.Value.TryGetInt32(out var value))
            {
                return $"the value of \"{entry.Name}\" is not a 32-bit integer";
            }

            if (!read.TryAdd(entry.Name, value))
            {
                return $"the key \"{entry.Name}\" appears twice";
            }
        }

        if (!string.Equals(checksum, Checksum(version.Value, Sorted(read)), StringComparison.OrdinalIgnoreCase))
        {
            return "the checksum does not match the values";
        }

        values = read;
        return null;
    }
}
