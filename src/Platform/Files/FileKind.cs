namespace BusyFingers.Platform.Files;

/// <summary>What sits at a path: <see cref="Special"/> is a named pipe, a device or a socket, which a read could
/// wait on forever or which never ends.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    Special,
}
