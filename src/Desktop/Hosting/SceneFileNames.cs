using System.Text.Json;

namespace BusyFingers.Desktop.Hosting;

/// <summary>
/// The sprites and sounds a scene file names, read without building the scene: every string in the file that is the
/// name of a sprite or a sound counts, and a particle preset's name counts for the preset's sprite. Art a script
/// picks in code is not found here; it is loaded when first shown.
/// </summary>
public static class SceneFileNames
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <param name="sprite">A string's sprite, if it names one (directly or through a particle preset).</param>
    /// <param name="isSound">Whether a string names a sound.</param>
    public static (HashSet<string> Sprites, HashSet<string> Sounds) Read(string path, Func<string, string?> sprite, Func<string, bool> isSound)
    {
        var sprites = new HashSet<string>(StringComparer.Ordinal);
        var sounds = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path), Options);
            Walk(document.RootElement, sprite, isSound, sprites, sounds);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // Nothing prepared ahead; loading the scene reports what is wrong with it.
        }
        return (sprites, sounds);
    }

    private static void Walk(JsonElement element, Func<string, string?> sprite, Func<string, bool> isSound, HashSet<string> sprites, HashSet<string> sounds)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    Walk(property.Value, sprite, isSound, sprites, sounds);
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                {
                    Walk(item, sprite, isSound, sprites, sounds);
                }
                break;
            case JsonValueKind.String:
                var text = element.GetString()!;
                if (sprite(text) is { } name)
                {
                    sprites.Add(name);
                }
                if (isSound(text))
                {
                    sounds.Add(text);
                }
                break;
        }
    }
}
