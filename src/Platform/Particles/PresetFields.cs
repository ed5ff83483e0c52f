/*
 * Wraps one JSON object of a preset and turns its values into floats, ranges, vectors and colours,
 * mostly by delegating to a StrictObject and adding shape checks of its own. The constructor hands
 * that object the allowed keys and an error factory, so failures found on either side come out as
 * a ParticlePresetException carrying the file and the key's path. Nested objects are read through
 * Object, which returns another reader with a longer prefix.
 */
using System.Numerics;
using System.Text.Json;
using BusyFingers.Engine;
using BusyFingers.Platform.Loading;

namespace BusyFingers.Platform.Particles;

/// <summary>
/// Strict reading of one JSON object of a preset file: every key must be known, and every error names the
/// file and the key by its path ("emission.burst").
/// </summary>
internal readonly struct PresetFields
{
    private readonly StrictObject fields;
    private readonly string file;
    /// <summary>
    /// Path of this object inside the preset, empty at the root; it only serves error messages.
    /// </summary>
    private readonly string prefix;

    public PresetFields(JsonElement element, string file, string prefix, params string[] allowedKeys)
    {
        this.file = file;
        this.prefix = prefix;
        // The lambda uses the constructor's parameters because a lambda in a struct cannot capture
        // this.
        fields = new StrictObject(element, (key, problem) => Problem(file, prefix, key, problem), allowedKeys);
    }

    public bool Has(string key) => fields.Has(key);

    /// <summary>
    /// Returns the exception for the caller to throw; the cast relies on the factory passed in the
    /// constructor.
    /// </summary>
    public ParticlePresetException Fail(string key, string problem) => (ParticlePresetException)fields.Fail(key, problem);

    public PresetFields Object(string key, params string[] allowedKeys) =>
        new(fields.Raw(key), file, Path(prefix, key), allowedKeys);

    /// <summary>
    /// The length check applies to the fallback as well, so an empty one is no way around it.
    /// </summary>
    public string String(string key, string fallback) =>
        fields.String(key, fallback) is { Length: > 0 } s ? s : throw Fail(key, "a text is required");

    public float Float(string key, float fallback) => fields.Float(key, fallback);

    /// <summary>
    /// Null keeps an absent key apart from a written 0.
    /// </summary>
    public float? OptionalFloat(string key) => Has(key) ? fields.Float(key) : null;

    public int Int(string key, int fallback) => fields.Int(key, fallback);

    public bool Bool(string key, bool fallback) => fields.Bool(key, fallback);

    /// <summary>A number (every particle the same) or [min, max].</summary>
    public FloatRange Range(string key, FloatRange fallback)
    {
        if (!Has(key))
        {
            return fallback;
        }
        var v = fields.Raw(key);
        if (v.ValueKind == JsonValueKind.Number)
        {
            // A plain 3 becomes the range 3 to 3.
            return FloatRange.Exactly(fields.Number(key, v));
        }
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2)
        {
            throw Fail(key, "a number or [min, max] is required");
        }
        var min = fields.Number(key, v[0]);
        var max = fields.Number(key, v[1]);
        // Equal bounds pass, so [2, 2] is accepted, while [3, 1] fails with "min 3 is above max
        // 1".
        return min <= max ? new FloatRange(min, max) : throw Fail(key, $"min {min} is above max {max}");
    }

    public Vector2 Vector2(string key, Vector2 fallback)
    {
        if (!Has(key))
        {
            return fallback;
        }
        var v = fields.Raw(key);
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2)
        {
            throw Fail(key, "[x, y] is required");
        }
        return new Vector2(fields.Number(key, v[0]), fields.Number(key, v[1]));
    }

    /// <summary>"start" (null: the emitter's start colour) or a non-empty list of "#RRGGBB" colours.</summary>
    public IReadOnlyList<Rgba>? Colors(string key)
    {
        if (!Has(key))
        {
            return null;
        }
        var v = fields.Raw(key);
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
                // An item that is not a string is passed on as its JSON text, so a number 12
                // reaches the parser as "12" and is judged there.
                colors[i++] = Rgba.FromHex(item.ValueKind == JsonValueKind.String ? item.GetString()! : item.ToString());
            }
            catch (FormatException e)
            {
                // Rethrown so that the error names the file and key, which the colour parser does
                // not know.
                throw Fail(key, e.Message);
            }
        }
        return colors;
    }

    private static string Path(string prefix, string key) => prefix.Length == 0 ? key : prefix + "." + key;

    /// <summary>
    /// A null key means the object itself is at fault: the message then names "emission" in quotes,
    /// or plain preset at the root.
    /// </summary>
    private static ParticlePresetException Problem(string file, string prefix, string? key, string problem) => key == null
        ? new(file, prefix.Length == 0 ? "preset" : $"\"{prefix}\"", problem)
        : new(file, $"\"{Path(prefix, key)}\"", problem);
}
