/*
 * Reads one JSON object of a scene file by key into typed values and raises failures as
 * SceneFileException. Key checking and the simple kinds go to a StrictObject built in the
 * constructor; vectors, rotations, colours and enum names are worked out here on top of it.
 * Failures found here go through Fail, which is tied to Problem by the callback given to
 * StrictObject, so that they name the file, place and key in one form.
 */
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
    private readonly StrictObject fields;

    public JsonFields(JsonElement element, string file, string where, params string[] allowedKeys)
    {
        Where = where;
        // A lambda in a struct cannot capture this, so it closes over the parameters file and
        // where; that capture is also why file needs no field.
        fields = new StrictObject(element, (key, problem) => Problem(file, where, key, problem), allowedKeys);
    }

    public string Where { get; }

    public bool Has(string key) => fields.Has(key);

    public JsonElement Raw(string key) => fields.Raw(key);

    /// <summary>
    /// The cast relies on fields.Fail handing back the exception that the Problem callback made, so
    /// the callback must keep producing this type.
    /// </summary>
    public SceneFileException Fail(string? key, string problem) => (SceneFileException)fields.Fail(key, problem);

    public string String(string key) => fields.String(key);

    public string? OptionalString(string key) => fields.OptionalString(key);

    public string String(string key, string fallback) => fields.String(key, fallback);

    public float Float(string key, float fallback) => fields.Float(key, fallback);

    public float Float(string key) => fields.Float(key);

    public int Int(string key, int fallback) => fields.Int(key, fallback);

    public bool Bool(string key, bool fallback) => fields.Bool(key, fallback);

    public IEnumerable<JsonElement> Array(string key) => fields.Array(key);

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
            var n = fields.Number(key, v);
            return new Vector3(n, n, fallback.Z);
        }
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() is not (2 or 3))
        {
            throw Fail(key, uniform ? "a number or [x, y] or [x, y, z] is required" : "[x, y] or [x, y, z] is required");
        }
        // Starting from the fallback lets a two-item list keep its z: [1, 2] with fallback (0, 0,
        // 5) gives (1, 2, 5). The length check above keeps i within the three slots.
        Span<float> c = [fallback.X, fallback.Y, fallback.Z];
        var i = 0;
        foreach (var item in v.EnumerateArray())
        {
            c[i++] = fields.Number(key, item);
        }
        return new Vector3(c[0], c[1], c[2]);
    }

    public Vector2 Vector2(string key, Vector2 fallback)
    {
        // Going through Vector without uniform refuses a bare number and drops a third item: [3,
        // 4, 9] gives (3, 4).
        var v = Vector(key, new Vector3(fallback, 0f));
        return new Vector2(v.X, v.Y);
    }

    /// <summary>A rotation: a bare number turns about z; [x, y, z] are Euler angles in degrees.</summary>
    public Vector3 Rotation(string key) =>
        Has(key) && Raw(key).ValueKind == JsonValueKind.Number
            ? new Vector3(0f, 0f, fields.Number(key, Raw(key)))
            : Vector(key, Vector3.Zero);

    public Rgba Color(string key, Rgba fallback)
    {
        if (!Has(key))
        {
            return fallback;
        }
        try
        {
            // FromHex signals bad text with a FormatException, which knows nothing of the file, so
            // it is turned into an error under the key.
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
        // TryParse also accepts digits, so "99" parses even when the enum has no such value;
        // IsDefined is what refuses it.
        return System.Enum.TryParse<TEnum>(text, ignoreCase: true, out var value) && System.Enum.IsDefined(value)
            ? value
            : throw Fail(key, $"\"{text}\" is not one of {string.Join(", ", System.Enum.GetNames<TEnum>())}");
    }

    /// <summary>
    /// With place "Bowl: touch" and key "size" the error reads Bowl: touch: "size"; a null key
    /// blames the whole object.
    /// </summary>
    private static SceneFileException Problem(string file, string where, string? key, string problem) =>
        new(file, key == null ? where : $"{where}: \"{key}\"", problem);
}
