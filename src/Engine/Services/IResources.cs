namespace BusyFingers.Engine;

/// <summary>Art and sounds of the content folder, by resource name ("mixture3", "Red/Red_ball").</summary>
public interface IResources
{
    bool HasSprite(string name);
    bool HasSound(string name);

    /// <summary>A sprite's size in world units at scale 1, or null when the content lacks it.</summary>
    System.Numerics.Vector2? SpriteSize(string name);

    /// <summary>
    /// The text of a data file of the content folder by its path there ("levels/14.json"), or null when the
    /// content has no such file. Only plain relative paths inside the content folder are served.
    /// </summary>
    string? ReadText(string path) => null;

    /// <summary>
    /// Makes a sprite of a downloaded picture for the rest of the run and returns its name, or null when the bytes
    /// are not a PNG or JPEG of sane size. Nothing is written to disk.
    /// </summary>
    string? AddPicture(ReadOnlyMemory<byte> bytes) => null;
}
