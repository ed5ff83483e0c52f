using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Pictures;

/// <summary>The content's art and sounds, plus the pictures downloaded during the run as sprites of their own.</summary>
public sealed class RuntimeResources(IResources content, PictureStore pictures) : IResources
{
    public bool HasSprite(string name) => content.HasSprite(name) || pictures.Has(name);

    public bool HasSound(string name) => content.HasSound(name);

    public Vector2? SpriteSize(string name) => content.SpriteSize(name) ?? pictures.SizeOf(name);

    public string? ReadText(string path) => content.ReadText(path);

    public string? AddPicture(ReadOnlyMemory<byte> bytes) => pictures.Add(bytes.Span);
}
