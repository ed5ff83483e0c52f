using System.Numerics;
using System.Text.Json;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Loading;

/// <summary>
/// Strict reading of one JSON object of a scene file: every key must be known, and every error names
/// the file, the place and the key.
/// </summary>
internal readonly struct JsonFields
{
    private readonly JsonElement element;
    private readonly string file;

    public JsonFields(JsonElement element, string file, string where, params string[] allowedKeys)
    {
        this.element = element;
        this.file = file;
        Where = where;
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw Fail(null, $"expected an object, found {element.ValueKind}");
        }
        foreach (var property in element.EnumerateObject())
        {
            if (System.Array.IndexOf(allowedKeys, property.Name) < 0)
            {
                throw Fail(property.Name, "unknown key");
            }
        }
    }

    public string Where { get; }

    public bool Has(string key) => element.TryGetProperty(key, out var v) && v.ValueKind != JsonValueKind.Null;

    public JsonElement Raw(string key) => element.GetProperty(key);

    public SceneFileException Fail(string? key, string problem) =>
        new(file, key == null ? Where : $"{Where}: \"{key}\"", problem);

    public string String(string key)
    {
        if (!element.TryGetProperty(key, out var v) || v.ValueKind != JsonValueKind.String)
        {
            throw Fail(key, "a text is required");
        }
        return v.GetString()!;
    }

    public string? OptionalString(string key) => Has(key) ? String(key) : null;

    public string String(string key, string fallback) => Has(key) ? String(key) : fallback;

    public float Float(string key, float fallback)
    {
        if (!Has(key))
        {
            return fallback;
        }
        var v = element.GetProperty(key);
        return v.ValueKind == JsonValueKind.Number ? v.GetSingle() : throw Fail(key, "a number is required");
    }

    public float Float(string key) => Has(key) ? Float(key, 0f) : throw Fail(key, "a number is required");

    public int Int(string key, int fallback)
    {
        if (!Has(key))
        {
            return fallback;
        }
        var v = element.GetProperty(key);
        return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : throw Fail(key, "a whole number is required");
    }

    public bool Bool(string key, bool fallback)
    {
        if (!Has(key))
        {
            return fallback;
        }
        return element.GetProperty(key).ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail(key, "true or false is required"),
        };
    }

    /// <summary>[x, y] or [x, y, z]; a bare number means (n, n, <paramref name="fallback"/>.Z) when <paramref name="uniform"/>.</summary>
    public Vector3 Vector(string key, Vector3 fallback, bool uniform = false)
    {
        if (!Has(key))
        {
            return fallback;
        }
        var v = element.GetProperty(key);
        if (v.ValueKind == JsonValueKind.Number && uniform)
        {
            var n = v.GetSingle();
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
            c[i++] = item.ValueKind == JsonValueKind.Number ? item.GetSingle() : throw Fail(key, "numbers are required");
        }
        return new Vector3(c[0], c[1], c[2]);
    }

    public Vector2 Vector2(string key, Vector2 fallback)
    {
        var v = Vector(key, new Vector3(fallback, 0f));
        return new Vector2(v.X, v.Y);
    }

    /// <summary>A rotation: a bare number turns about z; [x, y, z] are Euler angles in degrees.</summary>
    public Vector3 Rotation(string key)
    {
        if (Has(key) && element.GetProperty(key).ValueKind == JsonValueKind.Number)
        {
            return new Vector3(0f, 0f, element.GetProperty(key).GetSingle());
        }
        return Vector(key, Vector3.Zero);
    }

    public Rgba Color(string key, Rgba fallback)
    {
        if (!Has(key))
        {
            return fallback;
        }
        try
        {
            return Rgba.FromHex(String(key));
        }
        catch (FormatException e)
        {
            throw Fail(key, e.Message);
        }
    }

    public TEnum Enum<TEnum>(string key, TEnum fallback) where TEnum : struct, Enum
    {
        if (!Has(key))
        {
            return fallback;
        }
        var text = String(key);
        return System.Enum.TryParse<TEnum>(text, ignoreCase: true, out var value) && System.Enum.IsDefined(value)
            ? value
            : throw Fail(key, $"\"{text}\" is not one of {string.Join(", ", System.Enum.GetNames<TEnum>())}");
    }

    public IEnumerable<JsonElement> Array(string key)
    {
        if (!Has(key))
        {
            return [];
        }
        var v = element.GetProperty(key);
        return v.ValueKind == JsonValueKind.Array ? v.EnumerateArray() : throw Fail(key, "a list is required");
    }
}
