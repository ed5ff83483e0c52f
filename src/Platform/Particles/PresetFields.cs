using System.Numerics;
using System.Text.Json;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Particles;

/// <summary>
/// Strict reading of one JSON object of a preset file: every key must be known, and every error names the
/// file and the key by its path ("emission.burst").
/// </summary>
internal readonly struct PresetFields
{
    private readonly JsonElement element;
    private readonly string file;
    private readonly string prefix;

    public PresetFields(JsonElement element, string file, string prefix, params string[] allowedKeys)
    {
        this.element = element;
        this.file = file;
        this.prefix = prefix;
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new ParticlePresetException(file, prefix.Length == 0 ? "preset" : $"\"{prefix}\"", $"an object is required, found {element.ValueKind}");
        }
        foreach (var property in element.EnumerateObject())
        {
            if (Array.IndexOf(allowedKeys, property.Name) < 0)
            {
                throw Fail(property.Name, "unknown key");
            }
        }
    }

    public bool Has(string key) => element.TryGetProperty(key, out var v) && v.ValueKind != JsonValueKind.Null;

    public ParticlePresetException Fail(string key, string problem) =>
        new(file, $"\"{(prefix.Length == 0 ? key : prefix + "." + key)}\"", problem);

    public PresetFields Object(string key, params string[] allowedKeys) =>
        new(element.GetProperty(key), file, prefix.Length == 0 ? key : prefix + "." + key, allowedKeys);

    public string String(string key, string fallback)
    {
        if (!Has(key))
        {
            return fallback;
        }
        var v = element.GetProperty(key);
        return v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } s ? s : throw Fail(key, "a text is required");
    }

    public float Float(string key, float fallback) => Has(key) ? Number(key, element.GetProperty(key)) : fallback;

    public float? OptionalFloat(string key) => Has(key) ? Number(key, element.GetProperty(key)) : null;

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

    /// <summary>A number (every particle the same) or [min, max].</summary>
    public FloatRange Range(string key, FloatRange fallback)
    {
        if (!Has(key))
        {
            return fallback;
        }
        var v = element.GetProperty(key);
        if (v.ValueKind == JsonValueKind.Number)
        {
            return FloatRange.Exactly(v.GetSingle());
        }
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2)
        {
            throw Fail(key, "a number or [min, max] is required");
        }
        var min = Number(key, v[0]);
        var max = Number(key, v[1]);
        return min <= max ? new FloatRange(min, max) : throw Fail(key, $"min {min} is above max {max}");
    }

    public Vector2 Vector2(string key, Vector2 fallback)
    {
        if (!Has(key))
        {
            return fallback;
        }
        var v = element.GetProperty(key);
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2)
        {
            throw Fail(key, "[x, y] is required");
        }
        return new Vector2(Number(key, v[0]), Number(key, v[1]));
    }

    /// <summary>"start" (null: the emitter's start colour) or a non-empty list of "#RRGGBB" colours.</summary>
    public IReadOnlyList<Rgba>? Colors(string key)
    {
        if (!Has(key))
        {
            return null;
        }
        var v = element.GetProperty(key);
        if (v.ValueKind == JsonValueKind.String && v.GetString() == "start")
        {
            return null;
        }
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() == 0)
        {
            throw Fail(key, "\"start\" or a list of colours is required");
        }
        var colors = new Rgba[v.GetArrayLength()];
        var i = 0;
        foreach (var item in v.EnumerateArray())
        {
            try
            {
                colors[i++] = Rgba.FromHex(item.ValueKind == JsonValueKind.String ? item.GetString()! : item.ToString());
            }
            catch (FormatException e)
            {
                throw Fail(key, e.Message);
            }
        }
        return colors;
    }

    private float Number(string key, JsonElement v) =>
        v.ValueKind == JsonValueKind.Number && float.IsFinite(v.GetSingle()) ? v.GetSingle() : throw Fail(key, "a number is required");
}
