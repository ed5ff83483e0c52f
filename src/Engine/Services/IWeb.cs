namespace BusyFingers.Engine;

public interface IWeb
{
    /// <summary>Opens an absolute http or https address in the system browser or store; false when refused.</summary>
    bool Open(string address);

    /// <summary>Whether the platform reports a network it can reach (a local network or mobile data).</summary>
    bool NetworkAvailable => true;

    /// <summary>Starts a download; poll the request from a step sequence.</summary>
    IWebRequest Fetch(string address, WebKind kind);
}
