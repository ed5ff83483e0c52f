namespace BusyFingers.Engine;

/// <summary>
/// Finished pictures kept as PNG files (with a small thumbnail beside each) in a folder under the user's pictures.
/// A folder that is missing or cannot be written is never a fault: saving says false and logs one line.
/// </summary>
public interface IPictureGallery
{
    /// <summary>The folder the pictures are kept in, or null where the system names none (nothing is saved then).</summary>
    string? Folder { get; }

    /// <summary>Saves the picture as the next numbered file; returns its name, or null when it could not be written.</summary>
    string? Save(IPaintTexture picture);

    /// <summary>Names of the saved pictures, newest first; empty when the folder is missing.</summary>
    IReadOnlyList<string> Pictures();

    IPaintTexture? Thumbnail(string name);

    /// <summary>The picture, or null when it is gone or unreadable.</summary>
    IPaintTexture? Open(string name);
}
