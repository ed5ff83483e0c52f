using BusyFingers.Engine;

namespace BusyFingers.Platform.Web;

/// <summary>
/// One download, polled from the frame loop. The deadline covers the whole body, the size is capped
/// while reading, and redirects are followed by hand: a few at most, never from https to http.
/// </summary>
public sealed class WebDownload : IWebRequest
{
    public static readonly TimeSpan Deadline = TimeSpan.FromSeconds(15);
    public const int MaxRedirects = 3;
    public const int MaxDocumentBytes = 1 << 20;
    public const int MaxPictureBytes = 4 << 20;

    private volatile bool done;
    private volatile string? error;
    private byte[] body = [];

    public bool IsDone => done;
    public bool Succeeded => done && error == null;
    public string? Error => error;
    public ReadOnlyMemory<byte> Body => Succeeded ? body : ReadOnlyMemory<byte>.Empty;

    public static HttpClient CreateClient() => new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    internal void Fail(string why)
    {
        error = why;
        done = true;
    }

    internal async void Start(HttpClient client, Uri uri, WebKind kind)
    {
        using var deadline = new CancellationTokenSource(Deadline);
        try
        {
            body = await Download(client, uri, kind == WebKind.Picture ? MaxPictureBytes : MaxDocumentBytes, deadline.Token).ConfigureAwait(false);
            done = true;
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException or InvalidDataException)
        {
            Fail(e is OperationCanceledException ? "took too long" : e.Message);
        }
    }

    private static async Task<byte[]> Download(HttpClient client, Uri uri, int maxBytes, CancellationToken token)
    {
        for (var hop = 0; ; hop++)
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            if ((int)response.StatusCode is >= 300 and < 400 && response.Headers.Location is { } location)
            {
                var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                if (hop >= MaxRedirects || (uri.Scheme == Uri.UriSchemeHttps && next.Scheme != Uri.UriSchemeHttps)
                    || (next.Scheme != Uri.UriSchemeHttp && next.Scheme != Uri.UriSchemeHttps))
                {
                    throw new InvalidDataException($"redirect to {next} refused");
                }
                uri = next;
                continue;
            }
            response.EnsureSuccessStatusCode();
            if (response.Content.Headers.ContentLength > maxBytes)
            {
                throw new InvalidDataException("too large");
            }
            await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[16384];
            int read;
            while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + read > maxBytes)
                {
                    throw new InvalidDataException("too large");
                }
                buffer.Write(chunk, 0, read);
            }
            return buffer.ToArray();
        }
    }
}
