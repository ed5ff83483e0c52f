using System.Globalization;
using System.Numerics;
using System.Text.Json;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Json;

/// <summary>
/// One JSON object of a content file read strictly, the one way scene files and particle presets are read: every
/// key must be one of the allowed ones and appear once, every value must be of the right kind and in range, and
/// every error names the file, the place (<see cref="Where"/>) and the key. Nothing but the file kind's own
/// <see cref="ContentFileException"/> comes out, whatever the input (given a document from <see cref="StrictJson"/>).
/// </summary>
internal readonly struct JsonFields
{
    private readonly JsonElement element;
    private readonly ContentError error;

    /// <param name="where">The place of this object in the file, as errors name it; empty for the top level.</param>
    public JsonFields(JsonElement element, string file, string where, ContentError error, params string[] allowedKeys)
    {
        this.element = element;
        this.error = error;
        File = file;
        Where = where;
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw Fail(null, $"an object is required, found {Describe(element)}");
        }
        Span<bool> seen = allowedKeys.Length <= 256 ? stackalloc bool[allowedKeys.Length] : new bool[allowedKeys.Length];
        foreach (var property in element.EnumerateObject())
        {
            var index = System.Array.IndexOf(allowedKeys, property.Name);
            if (index < 0)
            {
                throw Fail(property.Name, "unknown key");
            }
            if (seen[index])
            {
                throw Fail(property.Name, "the key appears twice");
            }
            seen[index] = true;
        }
    }

    public string File { get; }
    public string Where { get; }

    /// <summary>True when the key is there with a value other than null.</summary>
    public bool Has(string key) => element.TryGetProperty(key, out var v) && v.ValueKind != JsonValueKind.Null;

    public JsonElement Raw(string key) => element.GetProperty(key);

    /// <summary>The error for <paramref name="key"/> (the whole object when null).</summary>
    public ContentFileException Fail(string? key, string problem) => error(File, key == null ? Place : PlaceOf(key), problem);

    /// <summary>The object under <paramref name="key"/>, read with its own keys; its place is this one's plus the key.</summary>
    public JsonFields Object(string key, params string[] allowedKeys) => At(key, Where.Length == 0 ? key : $"{Where}: {key}", allowedKeys);

    /// <summary>The object under <paramref name="key"/>, named <paramref name="where"/> in errors.</summary>
    public JsonFields At(string key, string where, params string[] allowedKeys)
    {
        if (!element.TryGetProperty(key, out var v))
        {
            throw Fail(key, "an object is required");
        }
        return v.ValueKind == JsonValueKind.Object
            ? new JsonFields(v, File, where, error, allowedKeys)
            : throw Fail(key, $"an object is required, found {Describe(v)}");
    }

    /// <summary>Another object of the same file (an item of a list), named <paramref name="where"/> in errors.</summary>
    public JsonFields Item(JsonElement item, string where, params string[] allowedKeys) => new(item, File, where, error, allowedKeys);

    public string String(string key) =>
        element.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : throw Fail(key, "a text is required");

    public string String(string key, string fallback) => Has(key) ? String(key) : fallback;

    public string? OptionalString(string key) => Has(key) ? String(key) : null;

    /// <summary>A text that is not empty: a name, an id, a resource.</summary>
    public string Name(string key) => String(key) is { Length: > 0 } s ? s : throw Fail(key, "a name cannot be empty");

    public string Name(string key, string fallback) => Has(key) ? Name(key) : fallback;

    public string? OptionalName(string key) => Has(key) ? Name(key) : null;

    public float Float(string key) => Has(key) ? Number(key, Raw(key)) : throw Fail(key, "a number is required");

    public float Float(string key, float fallback) => Has(key) ? Number(key, Raw(key)) : fallback;

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Float(string key, float fallback, float min, float max) => Within(key, Float(key, fallback), min, max);

    public int Int(string key, int fallback) => Has(key) ? WholeNumber(key, Raw(key)) : fallback;

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public int Int(string key, int fallback, int min, int max) => Within(key, Int(key, fallback), min, max);

    public bool Bool(string key, bool fallback) => Has(key) ? Truth(key, Raw(key)) : fallback;

    public IEnumerable<JsonElement> Array(string key)
    {
        if (!Has(key))
        {
            return [];
        }
        var v = Raw(key);
        return v.ValueKind == JsonValueKind.Array ? v.EnumerateArray() : throw Fail(key, $"a list is required, found {Describe(v)}");
    }

    /// <summary>The named values of the object under <paramref name="key"/>, in file order; empty when left out.</summary>
    public IEnumerable<JsonProperty> Entries(string key)
    {
        if (!Has(key))
        {
            return [];
        }
        var v = Raw(key);
        return v.ValueKind == JsonValueKind.Object ? v.EnumerateObject() : throw Fail(key, $"an object of named values is required, found {Describe(v)}");
    }

    /// <summary>The named values of the object under <paramref name="key"/>, copied out of the document.</summary>
    public Dictionary<string, JsonElement> Map(string key)
    {
        var map = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var entry in Entries(key))
        {
            if (!map.TryAdd(entry.Name, entry.Value.Clone()))
            {
                throw Fail(key, $"\"{entry.Name}\" appears twice");
            }
        }
        return map;
    }

    /// <summary>[x, y] or [x, y, z]; a bare number means (n, n, <paramref name="fallback"/>.Z) when <paramref name="uniform"/>.</summary>
    public Vector3 Vector(string key, Vector3 fallback, bool uniform = false)
    {
        if (!Has(key))
        {
            return fallback;
        }
        var v = Raw(key);
        if (v.ValueKind == JsonValueKind.Number && uniform)
        {
            var n = Number(key, v);
            return new Vector3(n, n, fallback.Z);
        }
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() is not (2 or 3))
        {
            throw Fail(key, uniform ? "a number or [x, y] or [x, y, z] is required" : "[x, y] or [x, y, z] is required");
        }
        Span<float> c = [fallback.X, fallback.Y, fallback.Z];
        var i = 0;
        foreach (var item in v.EnumerateArray())
        {
            c[i++] = Number(key, item);
        }
        return new Vector3(c[0], c[1], c[2]);
    }

    /// <summary>[x, y].</summary>
    public Vector2 Vector2(string key, Vector2 fallback)
    {
        if (!Has(key))
        {
            return fallback;
        }
        var v = Raw(key);
        return v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == 2
            ? new Vector2(Number(key, v[0]), Number(key, v[1]))
            : throw Fail(key, "[x, y] is required");
    }

    /// <summary>[x, y] with both at least <paramref name="min"/>.</summary>
    public Vector2 Vector2(string key, Vector2 fallback, float min)
    {
        var v = Vector2(key, fallback);
        return v.X >= min && v.Y >= min ? v : throw Fail(key, string.Create(CultureInfo.InvariantCulture, $"[{v.X}, {v.Y}]: both must be {min} or more"));
    }

    /// <summary>A rotation: a bare number turns about z; [x, y, z] are Euler angles in degrees.</summary>
    public Vector3 Rotation(string key) =>
        Has(key) && Raw(key).ValueKind == JsonValueKind.Number
            ? new Vector3(0f, 0f, Number(key, Raw(key)))
            : Vector(key, Vector3.Zero);

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public Rgba Color(string key, Rgba fallback) => Has(key) ? Colour(key, Raw(key)) : fallback;

    /// <summary>One of the enum's names, in any case; numbers are refused.</summary>
    public TEnum Enum<TEnum>(string key, TEnum fallback) where TEnum : struct, Enum
    {
        if (!Has(key))
        {
            return fallback;
        }
        var text = String(key);
        foreach (var name in System.Enum.GetNames<TEnum>())
        {
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase))
            {
                return System.Enum.Parse<TEnum>(name);
            }
        }
        throw Fail(key, $"\"{text}\" is not one of {string.Join(", ", System.Enum.GetNames<TEnum>())}");
    }

    /// <summary>A finite number at <paramref name="v"/>, reported under <paramref name="key"/>.</summary>
    public float Number(string key, JsonElement v) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f)
            ? f
            : throw Fail(key, v.ValueKind == JsonValueKind.Number ? $"{v.GetRawText()} is too large" : $"a number is required, found {Describe(v)}");

    /// <summary>A 32-bit whole number at <paramref name="v"/>, reported under <paramref name="key"/>.</summary>
    public int WholeNumber(string key, JsonElement v) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : throw Fail(key, $"a whole number is required, found {Describe(v)}");

    /// <summary>true or false at <paramref name="v"/>, reported under <paramref name="key"/>.</summary>
    public bool Truth(string key, JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Fail(key, $"true or false is required, found {Describe(v)}"),
    };

    /// <summary>A colour text at <paramref name="v"/>, reported under <paramref name="key"/>.</summary>
    public Rgba Colour(string key, JsonElement v)
    {
        var text = v.ValueKind == JsonValueKind.String ? v.GetString()! : throw Fail(key, $"a colour \"#RRGGBB\" is required, found {Describe(v)}");
        var digits = text.StartsWith('#') ? text.AsSpan(1) : text.AsSpan();
        return digits.Length is 6 or 8 && !digits.ContainsAnyExcept("0123456789abcdefABCDEF")
            ? Rgba.FromHex(text)
            : throw Fail(key, $"not a colour: \"{text}\" (\"#RRGGBB\" or \"#RRGGBBAA\")");
    }

    public T Within<T>(string key, T value, T min, T max) where T : IComparable<T> =>
        value.CompareTo(min) >= 0 && value.CompareTo(max) <= 0 ? value : throw Fail(key, string.Create(CultureInfo.InvariantCulture, $"{value} is not between {min} and {max}"));

    private string Place => Where.Length == 0 ? "top level" : Where;

    private string PlaceOf(string key) => Where.Length == 0 ? $"\"{key}\"" : $"{Where}: \"{key}\"";

    private static string Describe(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };
}
