using System.Text.Json;

namespace BusyFingers.Platform.Json;

/// <summary>
/// Parses a content file (JSON, comments and trailing commas allowed) for strict reading with
/// <see cref="JsonFields"/>. Whatever the input, the only error that comes out is the one
/// <paramref name="error"/> makes: bad syntax names the line, and text that is not well formed (an escaped lone
/// surrogate such as "\uDC00", which is no character) is refused here, naming where it is, so no later read of a
/// name or a string can fail in another way.
/// </summary>
internal static class StrictJson
{
    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 64,
    };

    public static JsonDocument Parse(string json, string file, ContentError error)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, Options);
        }
        catch (JsonException e)
        {
            throw error(file, $"line {e.LineNumber + 1}", e.Message);
        }
        catch (ArgumentException e)
        {
            // A raw lone surrogate in the text itself cannot even be turned into UTF-8.
            throw error(file, "text", $"not well-formed text ({e.Message})");
        }
        try
        {
            CheckText(doc.RootElement, file, "", error);
        }
        catch
        {
            doc.Dispose();
            throw;
        }
        return doc;
    }

    private static void CheckText(JsonElement element, string file, string where, ContentError error)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    string name;
                    try
                    {
                        name = property.Name;
                    }
                    catch (InvalidOperationException)
                    {
                        throw error(file, Place(where), "a key holds a lone surrogate escape, which is not a character");
                    }
                    CheckText(property.Value, file, where.Length == 0 ? name : $"{where}.{name}", error);
                }
                break;
            case JsonValueKind.Array:
                var i = 0;
                foreach (var item in element.EnumerateArray())
                {
                    CheckText(item, file, $"{where}[{i++}]", error);
                }
                break;
            case JsonValueKind.String:
                try
                {
                    _ = element.GetString();
                }
                catch (InvalidOperationException)
                {
                    throw error(file, Place(where), "the text holds a lone surrogate escape, which is not a character");
                }
                break;
        }
    }

    private static string Place(string where) => where.Length == 0 ? "top level" : where;
}
