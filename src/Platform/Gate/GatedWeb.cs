using BusyFingers.Engine;
using BusyFingers.Platform.Web;

namespace BusyFingers.Platform.Gate;

/// <summary>
/// The game's web access with the parents' check in front of every page it opens: an address that is safe to open
/// (absolute http or https) opens only once a grown-up passes the check. Downloads are not ways out and go straight on.
/// </summary>
public sealed class GatedWeb(IWeb inner, IParentGate gate, ILog log) : IWeb
{
    /// <summary>True when the address will open once the check is passed; false when it is refused outright.</summary>
    public bool Open(string address)
    {
        if (!SystemOpener.IsSafeAddress(address, out _))
        {
            log.Info($"refused to open \"{address}\": not an http or https address");
            return false;
        }
        gate.Ask(() => inner.Open(address));
        return true;
    }

    public bool NetworkAvailable => inner.NetworkAvailable;

    public IWebRequest Fetch(string address, WebKind kind) => inner.Fetch(address, kind);
}
