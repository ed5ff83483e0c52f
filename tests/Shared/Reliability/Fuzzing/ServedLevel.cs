using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Reliability.Fuzzing;

/// <summary>The game's content with one level file's text replaced, for playing a damaged level in the real scene.</summary>
public sealed class ServedLevel(IResources content, string path) : IResources
{
    public string? Text { get; set; }

    public bool HasSprite(string name) => content.HasSprite(name);

    public bool HasSound(string name) => content.HasSound(name);

    public Vector2? SpriteSize(string name) => content.SpriteSize(name);

    public string? ReadText(string path1) => path1 == path && Text != null ? Text : content.ReadText(path1);

    public string? AddPicture(ReadOnlyMemory<byte> bytes) => content.AddPicture(bytes);
}
