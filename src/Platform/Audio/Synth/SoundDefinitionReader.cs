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
        catch (InvalidOperationException e)
        {
            // An escaped lone surrogate ("\uDC00") parses, but a key or a string holding one cannot be read as text.
            throw new SoundDefinitionException(file, "$", "a key or a text holds a lone surrogate escape, which is not a character", e);
        }
        catch (ArgumentException e)
        {
            // A raw lone surrogate in the text cannot even be turned into UTF-8.
            throw new SoundDefinitionException(file, "$", $"not well-formed text ({e.Message})", e);
        }
        if (definition == null)
        {
            throw new SoundDefinitionException(file, "$", "the file holds no definition");
        }
        SoundDefinitionCheck.Check(definition, file);
        return definition;
    }
}
