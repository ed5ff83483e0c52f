/*
 * Reads one object of a level file through a wrapper that carries the file name and a text for the
 * place, so that errors can say where they arose. The constructor checks the shape and the keys up
 * front, and the readers then check one value each as they are asked for it. Optional readers go
 * through Has and use their fallback when the key is absent. Nested objects get a wrapper of their
 * own from Child, with the place text extended.
 */
using System.Numerics;
using System.Text.Json;

namespace BusyFingers.Game.Bottle;

/// <summary>
/// One JSON object of a level file read strictly: only the allowed keys, every value of the right kind and
/// in range. Every error names the file, the place and the key.
/// </summary>
internal readonly struct LevelJson
{
    private readonly JsonElement element;
    private readonly string file;
    private readonly string where;

    public LevelJson(JsonElement element, string file, string where, params string[] allowed)
    {
        this.element = element;
        this.file = file;
        this.where = where;
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new LevelFileException(file, where, "an object { ... } is required");
        }
        foreach (var p in element.EnumerateObject())
        {
            // The match is exact, so a key that differs only in case is refused.
            if (System.Array.IndexOf(allowed, p.Name) < 0)
            {
                throw Fail(p.Name, $"unknown key (allowed: {string.Join(", ", allowed)})");
            }
        }
    }

    /// <summary>
    /// A JSON null counts as absent, so "speed": null takes the fallback just as a missing key
    /// does.
    /// </summary>
    public bool Has(string key) => element.TryGetProperty(key, out var v) && v.ValueKind != JsonValueKind.Null;

    public LevelFileException Fail(string key, string problem) => new(file, $"{where}: \"{key}\"", problem);

    public string String(string key) =>
        element.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } s
            ? s : throw Fail(key, "a text is required");

    /// <summary>
    /// The fallback covers only an absent or null key; an empty text still fails.
    /// </summary>
    public string String(string key, string fallback) => Has(key) ? String(key) : fallback;

    /// <summary>
    /// The fallback passes the same check, so it must itself be one of the choices.
    /// </summary>
    public string OneOf(string key, string fallback, params string[] choices)
    {
        var s = String(key, fallback);
        return System.Array.IndexOf(choices, s) >= 0 ? s : throw Fail(key, $"\"{s}\" is not one of {string.Join(", ", choices)}");
    }

    public float Float(string key, float min, float max) =>
        Has(key) ? InRange(key, Number(key, element.GetProperty(key)), min, max) : throw Fail(key, "a number is required");

    public float Float(string key, float fallback, float min, float max) => Has(key) ? Float(key, min, max) : fallback;

    public int Int(string key, int fallback, int min, int max)
    {
        if (!Has(key))
        {
            return fallback;
        }
        var v = element.GetProperty(key);
        // The kind is tested first because TryGetInt32 throws on anything but a number; it returns
        // false for 2.5 or 3000000000, which then fail here.
        return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) && i >= min && i <= max
            ? i : throw Fail(key, $"a whole number from {min} to {max} is required");
    }

    /// <summary>[x, y] inside the box of half-size (<paramref name="halfX"/>, <paramref name="halfY"/>).</summary>
    public Vector2 Point(string key, float halfX, float halfY)
    {
        if (!element.TryGetProperty(key, out var v))
        {
            throw Fail(key, "a point [x, y] is required");
        }
        return Point(key, v, halfX, halfY);
    }

    public Vector2 Point(string key, JsonElement v, float halfX, float halfY) => BarePoint(v, file, $"{where}: \"{key}\"", halfX, halfY);

    /// <summary>A point given alone, as [x, y] in a list.</summary>
    public static Vector2 BarePoint(JsonElement v, string file, string where, float halfX, float halfY)
    {
        // The order matters: GetArrayLength and the indexer throw their own exceptions on a
        // non-array or a short one.
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 2
            || v[0].ValueKind != JsonValueKind.Number || v[1].ValueKind != JsonValueKind.Number)
        {
            throw new LevelFileException(file, where, "a point [x, y] is required");
        }
        var x = v[0].GetSingle();
        var y = v[1].GetSingle();
        // The box is centred on the origin and includes its edges: with halfX 5, x = -5 passes and
        // 5.1 fails.
        return float.IsFinite(x) && float.IsFinite(y) && MathF.Abs(x) <= halfX && MathF.Abs(y) <= halfY
            ? new Vector2(x, y)
            : throw new LevelFileException(file, where, $"[{x}, {y}] is off the stage (x within ±{halfX}, y within ±{halfY})");
    }

    /// <summary>
    /// An absent key gives an empty list; the elements come unchecked, so the caller validates
    /// each.
    /// </summary>
    public IEnumerable<JsonElement> Array(string key)
    {
        if (!Has(key))
        {
            return [];
        }
        var v = element.GetProperty(key);
        return v.ValueKind == JsonValueKind.Array ? v.EnumerateArray() : throw Fail(key, "a list [ ... ] is required");
    }

    /// <summary>
    /// The key must be present, or GetProperty throws KeyNotFoundException; ask Has first when it
    /// is optional.
    /// </summary>
    public JsonElement Raw(string key) => element.GetProperty(key);

    public LevelJson Child(string key, params string[] allowed) => new(element.GetProperty(key), file, $"{where}: {key}", allowed);

    /// <summary>
    /// A number such as 1e50 overflows float to infinity and is refused here, before the range
    /// check.
    /// </summary>
    private float Number(string key, JsonElement v) =>
        v.ValueKind == JsonValueKind.Number && float.IsFinite(v.GetSingle()) ? v.GetSingle() : throw Fail(key, "a number is required");

    private float InRange(string key, float value, float min, float max) =>
        value >= min && value <= max ? value : throw Fail(key, $"{value} is not from {min} to {max}");
}
