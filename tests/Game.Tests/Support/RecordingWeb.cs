using BusyFingers.Engine;

namespace BusyFingers.Game.Tests.Support;

/// <summary>A web that opens nothing and remembers every address the game asked it to open.</summary>
public sealed class RecordingWeb : IWeb
{
    private readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    public bool Open(string address)
    {
        opened.Add(address);
        return true;
    }

    public IWebRequest Fetch(string address, WebKind kind) => throw new NotSupportedException($"nothing here downloads; asked for {address}");
}
