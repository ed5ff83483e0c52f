/*
 * Runs real downloads against a LoopbackServer that gives a canned answer for each path, and
 * checks the result together with the log. xUnit makes a new instance for each test case, so each
 * has its own server and an empty log, and Dispose stops the server afterwards. Fetch starts a
 * request and waits for it to end; the tests then check that success logs nothing and that a
 * failure logs exactly one line.
 */
using BusyFingers.Engine;
using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Web;

namespace BusyFingers.Platform.Tests.Web;

public sealed class WebDownloadTests : IDisposable
{
    /// <summary>
    /// Each entry is a function of the server because the port is known only once it listens, and
    /// absolute redirects need it. The body of /huge is one byte over the limit, and /short
    /// promises 5000 bytes but closes after 13.
    /// </summary>
    private static readonly Dictionary<string, Func<LoopbackServer, string>> Answers = new()
    {
        ["/ok"] = _ => LoopbackServer.Answer("200 OK", body: "<levels/>"),
        ["/hop"] = s => LoopbackServer.Answer("302 Found", $"Location: {s.Url("/ok")}"),
        ["/relative"] = _ => LoopbackServer.Answer("302 Found", "Location: /ok"),
        ["/slashes"] = _ => LoopbackServer.Answer("302 Found", "Location: //"),
        ["/triple"] = _ => LoopbackServer.Answer("302 Found", "Location: ///etc/passwd"),
        ["/ftp"] = _ => LoopbackServer.Answer("302 Found", "Location: ftp://127.0.0.1/file"),
        ["/file"] = _ => LoopbackServer.Answer("301 Moved Permanently", "Location: file:///etc/passwd"),
        ["/script"] = _ => LoopbackServer.Answer("302 Found", "Location: javascript:alert(1)"),
        ["/broken"] = _ => LoopbackServer.Answer("302 Found", "Location: http://[::1"),
        ["/nowhere"] = _ => LoopbackServer.Answer("302 Found"),
        ["/loop"] = s => LoopbackServer.Answer("302 Found", $"Location: {s.Url("/loop")}"),
        ["/closed"] = _ => LoopbackServer.Answer("307 Temporary Redirect", "Location: http://127.0.0.1:1/"),
        ["/huge"] = _ => LoopbackServer.Answer("200 OK", $"Content-Length-Was: lie", new string('x', WebDownload.MaxDocumentBytes + 1)),
        ["/short"] = _ => "HTTP/1.1 200 OK\r\nContent-Length: 5000\r\nConnection: close\r\n\r\nonly a little",
        ["/garbage"] = _ => "NOT HTTP AT ALL\r\n\r\n",
        ["/error"] = _ => LoopbackServer.Answer("500 Internal Server Error"),
    };

    private readonly LoopbackServer server = new(Answers);
    private readonly LogSink log = new();

    public void Dispose() => server.Dispose();

    private async Task<IWebRequest> Fetch(string address)
    {
        var request = new WebAccess(log, deadline: TimeSpan.FromSeconds(10)).Fetch(address, WebKind.Document);
        // The wait of 30 seconds is longer than the request's own deadline of 10, so a slow
        // download can end by itself first. A failed download must still complete normally, as a
        // faulted Completion would throw here.
        await ((WebDownload)request).Completion.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.True(request.IsDone);
        return request;
    }

    [Theory]
    [InlineData("/ok")]
    [InlineData("/hop")]
    [InlineData("/relative")]
    public async Task A_good_download_and_good_redirects_give_the_body_and_no_log_line(string path)
    {
        var request = await Fetch(server.Url(path));
        Assert.True(request.Succeeded, request.Error);
        Assert.Equal("<levels/>"u8.ToArray(), request.Body.ToArray());
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("/slashes", "is not an address")]
    [InlineData("/triple", "refused")]
    [InlineData("/ftp", "refused")]
    [InlineData("/file", "refused")]
    [InlineData("/script", "refused")]
    [InlineData("/broken", "302")]
    [InlineData("/nowhere", "302")]
    [InlineData("/loop", "more than 3 redirects")]
    [InlineData("/closed", "")]
    [InlineData("/huge", "too large")]
    [InlineData("/short", "")]
    [InlineData("/garbage", "")]
    [InlineData("/error", "500")]
    public async Task Every_failure_is_one_failed_result_and_one_log_line(string path, string why)
    {
        var request = await Fetch(server.Url(path));

        Assert.False(request.Succeeded);
        // An empty reason is found in any text, so those rows only require that an error is set.
        Assert.Contains(why, request.Error!, StringComparison.Ordinal);
        // Holds for /short too: the part that did arrive is not handed out.
        Assert.True(request.Body.IsEmpty);
        var line = Assert.Single(log.Lines);
        // The line names the address first asked for, even when a redirect led elsewhere, as with
        // /closed.
        Assert.StartsWith($"web: download of {server.Url(path)} failed: ", line, StringComparison.Ordinal);
    }

    [Fact]
    public async Task An_address_that_is_not_http_fails_at_once_with_one_log_line()
    {
        var request = await Fetch("file:///etc/passwd");
        // A file address given by the caller gets this exact message, while a redirect to one is
        // reported as refused.
        Assert.Equal("not an http or https address", request.Error);
        Assert.Single(log.Lines);
    }
}
