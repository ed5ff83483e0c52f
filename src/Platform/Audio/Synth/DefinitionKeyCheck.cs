using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace BusyFingers.Platform.Audio;

/// <summary>
/// Finds keys a definition file has but the definition records do not, before anything is read, so a
/// misspelt key is an error that names the file, the place and the key (and lists the keys allowed there)
/// rather than a setting silently ignored.
/// </summary>
internal static class DefinitionKeyCheck
{
    public static void Check(JsonElement element, Type type, string file, string where)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (element.ValueKind == JsonValueKind.Array && ListItemType(type) is { } item)
        {
            var index = 0;
            foreach (var child in element.EnumerateArray())
            {
                Check(child, item, file, $"{where}[{index++}]");
            }
            return;
        }
        if (element.ValueKind != JsonValueKind.Object || !IsRecord(type))
        {
            return;
        }
        var known = KnownKeys(type);
        foreach (var property in element.EnumerateObject())
        {
            if (!known.TryGetValue(property.Name, out var propertyType))
            {
                var hint = property.Name == "peakDb" ? "; the level comes from \"kind\": music, ambience, effect or click" : "";
                throw new SoundDefinitionException(file, where,
                    $"unknown key \"{property.Name}\" (known here: {string.Join(", ", known.Keys)}){hint}");
            }
            Check(property.Value, propertyType, file, $"{where}.{property.Name}");
        }
    }

    private static bool IsRecord(Type type) =>
        type.IsClass && type.Namespace == typeof(SoundDefinition).Namespace
        && type.GetCustomAttribute<JsonConverterAttribute>() == null;

    private static Type? ListItemType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IReadOnlyList<>)
            ? type.GetGenericArguments()[0]
            : null;

    private static Dictionary<string, Type> KnownKeys(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.CanWrite)
            .ToDictionary(p => JsonNamingPolicy.CamelCase.ConvertName(p.Name), p => p.PropertyType);
}
