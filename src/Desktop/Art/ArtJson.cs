using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace BusyFingers.Desktop.Art;

/// <summary>
/// How the art's own JSON files are read: comments allowed, camelCase keys matched exactly, unknown keys refused
/// (<see cref="ArtJsonContext"/>). The readers are made at build time, so start-up compiles no serializer for them.
/// </summary>
internal static class ArtJson
{
    public static T Parse<T>(string json, JsonTypeInfo<T> type, string what)
    {
        try
        {
            return JsonSerializer.Deserialize(json, type) ?? throw new InvalidDataException($"{what} is empty");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{what}: {e.Message}", e);
        }
    }
}
