/*
 * Listens from construction on: the constructor starts an accept loop in the background, and each
 * accepted client gets its own task that reads one request, writes one response and closes the
 * connection. Tests register answers through With and WithRaw, build addresses with Url and read
 * the counts back with Hits. The test's thread and the answering tasks share the dictionaries,
 * hence the concurrent kind. One cancellation token ends the loop and any answer still being
 * written.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace BusyFingers.PlayThrough.Network;

/// <summary>
/// A small HTTP server on 127.0.0.1 for the cross-promotion: each path answers with bytes of the test's choosing,
/// or drips them slowly, and every request is counted. It stops on dispose.
/// </summary>
public sealed class PromoServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so several servers can run at once; Url reads the
    /// real number, which exists only after Start.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentDictionary<string, (byte[] Body, string Type, bool Drip)> paths = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, string> raw = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> hits = new(StringComparer.Ordinal);

    public PromoServer()
    {
        listener.Start();
        _ = Serve();
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}{path}";

    /// <summary>
    /// Registering a path again replaces its earlier answer, and returning the server lets calls be
    /// chained.
    /// </summary>
    public PromoServer With(string path, byte[] body, string type = "image/png", bool drip = false)
    {
        paths[path] = (body, type, drip);
        return this;
    }

    public PromoServer With(string path, string text) => With(path, Encoding.UTF8.GetBytes(text), "text/xml");

    /// <summary>Answers a path with a whole response of the test's own (a redirect, say).</summary>
    public PromoServer WithRaw(string path, string response)
    {
        // Sent exactly as given, so the text needs its own status line, headers and blank line; it
        // wins over a With on the same path.
        raw[path] = response;
        return this;
    }

    /// <summary>
    /// Zero for a path never asked for; requests answered with 404 or a raw response count too.
    /// </summary>
    public int Hits(string path) => hits.GetValueOrDefault(path);

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            _ = Answer(client);
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var head = new StringBuilder();
                var buffer = new byte[4096];
                // A request head may arrive in several reads, so they are gathered until the blank
                // line that ends it; a client that closes earlier is not counted.
                while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    var read = await stream.ReadAsync(buffer, stop.Token);
                    if (read == 0)
                    {
                        return;
                    }
                    head.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                // "GET /a.png HTTP/1.1" splits into three and gives "/a.png"; a query string stays
                // part of the path and must be registered with it.
                var path = head.ToString().Split(' ') is [_, var p, ..] ? p : "/";
                hits.AddOrUpdate(path, 1, static (_, n) => n + 1);
                if (raw.TryGetValue(path, out var whole))
                {
                    await stream.WriteAsync(Encoding.ASCII.GetBytes(whole), stop.Token);
                    return;
                }
                if (!paths.TryGetValue(path, out var answer))
                {
                    await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"), stop.Token);
                    return;
                }
                // The full length is announced even for a dripped body, so the client knows how
                // much is still to come.
                var header = $"HTTP/1.1 200 OK\r\nContent-Type: {answer.Type}\r\nContent-Length: {answer.Body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(header), stop.Token);
                if (!answer.Drip)
                {
                    await stream.WriteAsync(answer.Body, stop.Token);
                    return;
                }
                foreach (var b in answer.Body)
                {
                    // One byte every 200 ms, so 50 bytes take about 10 seconds unless the server
                    // is disposed first.
                    await stream.WriteAsync(new[] { b }, stop.Token);
                    await Task.Delay(200, stop.Token);
                }
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
                // The client went away or the test is over.
            }
        }
    }
}
