using System.Net;
using System.Net.Sockets;
using System.Text;

namespace BusyFingers.Platform.Tests.Web;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 that answers each path with raw bytes of the test's choosing (so it can send
/// headers no real server library would), one request per connection. It stops on dispose.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, Func<LoopbackServer, string>> answers;
    private readonly CancellationTokenSource stop = new();
    private readonly Task serving;

    public LoopbackServer(Dictionary<string, Func<LoopbackServer, string>> answers)
    {
        this.answers = answers;
        listener.Start();
        serving = Serve();
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>A whole response with the given status line and headers and a short body.</summary>
    public static string Answer(string status, string headers = "", string body = "") =>
        $"HTTP/1.1 {status}\r\n{headers}{(headers.Length > 0 ? "\r\n" : "")}Content-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";

    private async Task Serve()
    {
        for (var served = 0; served < 1000 && !stop.IsCancellationRequested; served++)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            using (client)
            {
                var stream = client.GetStream();
                var head = new StringBuilder();
                var buffer = new byte[4096];
                while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    var read = await stream.ReadAsync(buffer, stop.Token);
                    if (read == 0)
                    {
                        break;
                    }
                    head.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }
                var path = head.ToString().Split(' ') is [_, var p, ..] ? p : "/";
                var answer = answers.TryGetValue(path, out var make) ? make(this) : Answer("404 Not Found");
                await stream.WriteAsync(Encoding.UTF8.GetBytes(answer), stop.Token);
            }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        try
        {
            serving.Wait(TimeSpan.FromSeconds(5));
        }
        catch (AggregateException)
        {
            // Stopped while answering.
        }
        stop.Dispose();
    }
}
