using BusyFingers.Engine;

namespace BusyFingers.Platform.Settings;

/// <summary>Stored settings as the host sees them: the frame loop calls <see cref="Flush"/> once at the end of
/// each frame and once on exit.</summary>
public interface ISettingsStore : ISettings
{
    /// <summary>Saves the values if any changed since the last save; never throws for a disk fault.</summary>
    void Flush();
}
