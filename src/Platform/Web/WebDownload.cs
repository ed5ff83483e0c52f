using BusyFingers.Engine;

namespace BusyFingers.Platform.Web;

/// <summary>
/// One download, polled from the frame loop. The deadline covers the whole body, the size is capped while reading,
/// and redirects are followed by hand: a few at most, only to http or https, never from https to http. Whatever goes
/// wrong (the network, the server, a redirect that is no address, anything else) ends as one failed result and one
/// log line; nothing is thrown to anyone.
/// </summary>
public sealed class WebDownload : IWebRequest
{
    public static readonly TimeSpan Deadline = TimeSpan.FromSeconds(15);
    public const int MaxRedirects = 3;
    public const int MaxDocumentBytes = 1 << 20;
    public const int MaxPictureBytes = 4 << 20;

    private readonly ILog log;
    private readonly string address;
    private volatile bool done;
    private volatile string? error;
    private byte[] body = [];

    internal WebDownload(ILog log, string address)
    {
        this.log = log;
        this.address = address;
    }

    public bool IsDone => done;
    public bool Succeeded => done && error == null;
    public string? Error => error;
    public ReadOnlyMemory<byte> Body => Succeeded ? body : ReadOnlyMemory<byte>.Empty;

    /// <summary>Ends when the download has succeeded or failed; it never faults.</summary>
    internal Task Completion { get; private set; } = Task.CompletedTask;

    public static HttpClient CreateClient() => new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    internal void Fail(string why)
    {
        error = why;
        done = true;
        log.Info($"web: download of {address} failed: {why}");
    }

    internal void Start(HttpClient client, Uri uri, WebKind kind, TimeSpan deadline) =>
        Completion = Run(client, uri, kind == WebKind.Picture ? MaxPictureBytes : MaxDocumentBytes, deadline);

    private async Task Run(HttpClient client, Uri uri, int maxBytes, TimeSpan deadline)
    {
        try
        {
            using var timer = new CancellationTokenSource(deadline);
            try
            {
                body = await Download(client, uri, maxBytes, timer.Token).ConfigureAwait(false);
                done = true;
            }
            catch (OperationCanceledException) when (timer.IsCancellationRequested)
            {
                Fail(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"took longer than {deadline.TotalSeconds:0.#} s"));
            }
        }
        catch (Exception e)
        {
            Fail(e is HttpRequestException or IOException or InvalidDataException ? e.Message : $"{e.GetType().Name}: {e.Message}");
        }
    }

    private static async Task<byte[]> Download(HttpClient client, Uri uri, int maxBytes, CancellationToken token)
    {
        for (var hop = 0; ; hop++)
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            if ((int)response.StatusCode is >= 300 and < 400 && response.Headers.Location is { } location)
            {
                uri = NextHop(uri, location, hop);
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

    /// <summary>Where a redirect from <paramref name="from"/> leads, if it may be followed.</summary>
    private static Uri NextHop(Uri from, Uri location, int hop)
    {
        if (hop >= MaxRedirects)
        {
            throw new InvalidDataException($"more than {MaxRedirects} redirects");
        }
        if (!(location.IsAbsoluteUri ? Uri.TryCreate(location.OriginalString, UriKind.Absolute, out var next) : Uri.TryCreate(from, location, out next))
            || string.IsNullOrEmpty(next.Host))
        {
            throw new InvalidDataException($"redirect to \"{location.OriginalString}\" refused: it is not an address");
        }
        if ((next.Scheme != Uri.UriSchemeHttp && next.Scheme != Uri.UriSchemeHttps)
            || (from.Scheme == Uri.UriSchemeHttps && next.Scheme != Uri.UriSchemeHttps))
        {
            throw new InvalidDataException($"redirect to {next} refused");
        }
        return next;
    }
}
