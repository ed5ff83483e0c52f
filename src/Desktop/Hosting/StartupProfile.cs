using System.Runtime;

namespace BusyFingers.Desktop.Hosting;

/// <summary>
/// Keeps a record of the methods a start compiles, so the next start compiles them ahead on other cores while the
/// game thread is still busy opening the window (the runtime's multi-core JIT). The first start only records. Recording
/// stops at the first frame, so the record holds what start-up needs and not whatever the last run went on to do.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    private static int recording;

    /// <summary>Starts recording (and playing back what the last start recorded); a folder that cannot be made keeps none.</summary>
    public static void Start(string? folder)
    {
        if (folder == null)
        {
            return;
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
        Volatile.Write(ref recording, 1);
    }

    /// <summary>Ends the recording and writes it; does nothing when none was started or it has already ended.</summary>
    public static void Stop()
    {
        if (Interlocked.Exchange(ref recording, 0) == 1)
        {
            // No name: the runtime ends the recording it was making and starts none.
            ProfileOptimization.StartProfile(null);
        }
    }
}
