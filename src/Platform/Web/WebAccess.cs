using BusyFingers.Engine;

namespace BusyFingers.Platform.Web;

/// <summary>
/// Web access for the game: opening pages through a safe opener (swappable for tests) and downloads with
/// a total deadline and a size cap per kind; every failed download is one log line.
/// </summary>
public sealed class WebAccess(ILog log, Func<string, bool>? opener = null, HttpClient? client = null, TimeSpan? deadline = null, Func<bool>? network = null) : IWeb
{
    private readonly Func<string, bool> opener = opener ?? SystemOpener.Open;
    private readonly HttpClient client = client ?? WebDownload.CreateClient();
    private readonly List<string> opened = [];

    /// <summary>Addresses handed to the opener, for tests.</summary>
    public IReadOnlyList<string> Opened => opened;

    public bool Open(string address)
    {
        if (!SystemOpener.IsSafeAddress(address, out var uri))
        {
            log.Info($"refused to open \"{address}\": not an http or https address");
            return false;
        }
        opened.Add(uri.AbsoluteUri);
        var ok = opener(uri.AbsoluteUri);
        if (!ok)
        {
            log.Info($"could not open {uri.AbsoluteUri}");
        }
        return ok;
    }

    /// <summary>What the system says of its network, unless the host says otherwise (tests on a loopback server).</summary>
    public bool NetworkAvailable => network?.Invoke() ?? System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable();

    public IWebRequest Fetch(string address, WebKind kind)
    {
        var download = new WebDownload(log, address);
        if (!SystemOpener.IsSafeAddress(address, out var uri))
        {
            download.Fail("not an http or https address");
            return download;
        }
        download.Start(client, uri, kind, deadline ?? WebDownload.Deadline);
        return download;
    }
}
