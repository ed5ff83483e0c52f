using System.Text.Json;
using System.Text.Json.Serialization;

namespace BusyFingers.Platform.Audio;

/// <summary>
/// Reads a sound definition (JSON with comments, camelCase keys) and checks it completely: unknown keys,
/// wrong types and impossible values are <see cref="SoundDefinitionException"/>s naming the file.
/// </summary>
public static class SoundDefinitionReader
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static SoundDefinition ReadFile(string path) => Parse(File.ReadAllText(path), Path.GetFileName(path));

    /// <param name="json">The file's text.</param>
    /// <param name="file">The file name that errors should name.</param>
    public static SoundDefinition Parse(string json, string file)
    {
        SoundDefinition? definition;
        try
        {
            using var document = JsonDocument.Parse(json, DocumentOptions);
            DefinitionKeyCheck.Check(document.RootElement, typeof(SoundDefinition), file, "$");
            definition = document.RootElement.Deserialize<SoundDefinition>(Options);
        }
        catch (JsonException e)
        {
            throw new SoundDefinitionException(file, e.Path ?? $"line {e.LineNumber + 1}", e.Message, e);
        }
        if (definition == null)
        {
            throw new SoundDefinitionException(file, "$", "the file holds no definition");
        }
        SoundDefinitionCheck.Check(definition, file);
        return definition;
    }
}
