/*
 * Handle from IWeb.Fetch, polled between waits until IsDone turns true.
 */
namespace BusyFingers.Engine;

public interface IWebRequest
{
    bool IsDone { get; }
    bool Succeeded { get; }
    string? Error { get; }
    ReadOnlyMemory<byte> Body { get; }
}
