using System.Text.Json;
using System.Text.Json.Serialization;

namespace BusyFingers.Desktop.Art;

/// <summary>The readers of palette.json and variants.json, generated at build time with the art files' rules.</summary>
[JsonSourceGenerationOptions(
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    PropertyNameCaseInsensitive = false,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectRequiredConstructorParameters = true,
    RespectNullableAnnotations = true)]
[JsonSerializable(typeof(PaletteFile))]
[JsonSerializable(typeof(VariantFile))]
internal sealed partial class ArtJsonContext : JsonSerializerContext;
