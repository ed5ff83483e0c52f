using BusyFingers.Engine;

namespace BusyFingers.Platform.Services;

/// <summary>Desktops cannot vibrate: the request is only logged.</summary>
public sealed class LoggedVibration(ILog log) : IVibration
{
    public void Vibrate() => log.Info("vibrate");
}
