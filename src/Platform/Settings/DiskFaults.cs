using System.Security;

namespace BusyFingers.Platform.Settings;

/// <summary>The exceptions a file operation throws when the disk, the folder or its permissions are at fault
/// rather than our code: these never reach the game.</summary>
internal static class DiskFaults
{
    public static bool Is(Exception e) =>
        e is IOException or UnauthorizedAccessException or SecurityException or NotSupportedException or ArgumentException;
}
