using System.Text.Json;

namespace BusyFingers.Platform.Loading;

/// <summary>
/// One JSON object of a content file read strictly: every key must be one of the allowed ones and every
/// value of the right kind. The owner's <c>fail</c> turns a key and a problem into its own error, which
/// names the file and the place.
/// </summary>
internal readonly struct StrictObject
{
    private readonly JsonElement element;
    private readonly Func<string?, string, Exception> fail;

    public StrictObject(JsonElement element, Func<string?, string, Exception> fail, string[] allowedKeys)
    {
        this.element = element;
        this.fail = fail;
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw fail(null, $"an object is required, found {element.ValueKind}");
        }
        foreach (var property in element.EnumerateObject())
        {
            if (System.Array.IndexOf(allowedKeys, property.Name) < 0)
            {
                throw fail(property.Name, "unknown key");
            }
        }
    }

    public bool Has(string key) => element.TryGetProperty(key, out var v) && v.ValueKind != JsonValueKind.Null;

    public JsonElement Raw(string key) => element.GetProperty(key);

    public Exception Fail(string? key, string problem) => fail(key, problem);

    public string String(string key) =>
        element.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : throw fail(key, "a text is required");

    public string String(string key, string fallback) => Has(key) ? String(key) : fallback;

    public string? OptionalString(string key) => Has(key) ? String(key) : null;

    public float Float(string key) => Has(key) ? Number(key, element.GetProperty(key)) : throw fail(key, "a number is required");

    public float Float(string key, float fallback) => Has(key) ? Number(key, element.GetProperty(key)) : fallback;

    public int Int(string key, int fallback)
    {
        if (!Has(key))
        {
            return fallback;
        }
        var v = element.GetProperty(key);
        return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : throw fail(key, "a whole number is required");
    }

    public bool Bool(string key, bool fallback) => !Has(key) ? fallback : element.GetProperty(key).ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw fail(key, "true or false is required"),
    };

    public IEnumerable<JsonElement> Array(string key)
    {
        if (!Has(key))
        {
            return [];
        }
        var v = element.GetProperty(key);
        return v.ValueKind == JsonValueKind.Array ? v.EnumerateArray() : throw fail(key, "a list is required");
    }

    /// <summary>A finite number at <paramref name="v"/>, reported under <paramref name="key"/>.</summary>
    public float Number(string key, JsonElement v) =>
        v.ValueKind == JsonValueKind.Number && float.IsFinite(v.GetSingle()) ? v.GetSingle() : throw fail(key, "a number is required");
}
