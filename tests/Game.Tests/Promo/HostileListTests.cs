/*
 * Serves broken or hostile lists, pictures and links to the promotion scene and checks how the
 * game answers each one. Theory data supplies the cases; Start lets a test fill the server, then
 * boots the scene. Each test waits with Settle for a sign that the bad input has been dealt with,
 * a log line or the page showing, before it asserts that something did not happen. Without that
 * wait such assertions could pass simply because nothing had been loaded yet.
 */
using System.Text;
using BusyFingers.Game.Shell.Promo;
using BusyFingers.PlayThrough.Network;
using BusyFingers.Platform.Hosting;

namespace BusyFingers.Game.Tests.Promo;

/// <summary>
/// Lists and pictures from a server that means harm, or is merely broken: the game reads none of them into trouble,
/// logs one line and plays on, and never opens a link that is not a plain http or https address.
/// </summary>
public sealed class HostileListTests : IDisposable
{
    private readonly PromoServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The first string names the case in a failure message. The entities nest tenfold: a is 10
    /// characters, b is 100 and c is 1000. The "Other" document is well-formed XML, so it must be
    /// turned down for its top element and not for its syntax.
    /// </summary>
    public static TheoryData<string, string> Documents => new()
    {
        { "entities that expand", """<!DOCTYPE g [<!ENTITY a "aaaaaaaaaa"><!ENTITY b "&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;"><!ENTITY c "&b;&b;&b;&b;&b;&b;&b;&b;&b;&b;">]><GameData><moregames mgImgLink1="&c;"/></GameData>""" },
        { "an outside entity", """<!DOCTYPE g [<!ENTITY x SYSTEM "file:///etc/passwd">]><GameData><moregames mgImgLink1="&x;" mgLinkto1="https://example.com"/></GameData>""" },
        { "no top element", "<Other><moregames/></Other>" },
        { "not XML at all", "this is not a document {[" },
        { "a truncated document", "<GameData><moregames mgImgLink1=\"http://x" },
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void A_bad_document_is_one_log_line_and_nothing_is_read(string what, string document)
    {
        var host = Start(_ => server.With("/list.xml", document));
        // The log line proves that loading was tried and ended, which gives the empty list below
        // its meaning.
        Assert.True(Settle(host, () => host.LogLines.Any(l => l.StartsWith("----------------Error loading", StringComparison.Ordinal))), what);
        Assert.Empty(AdManager.Instance!.MgImgLinkList);
        Assert.False(host.Find("Page").ActiveSelf);
    }

    /// <summary>
    /// These names are matched by the switch in the test. "missing" has no case there and falls to
    /// the default, as would a new name added without one.
    /// </summary>
    public static TheoryData<string> Transfers => ["too large", "dripping slowly", "redirected to a file", "redirected nowhere", "missing"];

    [Theory]
    [MemberData(nameof(Transfers))]
    public void A_document_that_does_not_arrive_well_is_one_log_line_and_the_game_plays_on(string what)
    {
        var host = Start(s =>
        {
            switch (what)
            {
                case "too large":
                    // 3 << 20 is 3,145,728 spaces inside a well-formed document, so size is the
                    // only thing wrong with it.
                    s.With("/list.xml", Encoding.UTF8.GetBytes("<GameData>" + new string(' ', 3 << 20) + "</GameData>"), "text/xml");
                    break;
                case "dripping slowly":
                    // The document is valid. What can fail it is slow arrival against the
                    // two-second deadline PromoRun gives WebAccess.
                    s.With("/list.xml", Encoding.UTF8.GetBytes("<GameData></GameData>"), "text/xml", drip: true);
                    break;
                case "redirected to a file":
                    // Written as a raw response so that the Location header can name a file
                    // instead of a web address.
                    s.WithRaw("/list.xml", "HTTP/1.1 302 Found\r\nLocation: file:///etc/passwd\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
                    break;
                case "redirected nowhere":
                    // A Location of "//" has no host to go to.
                    s.WithRaw("/list.xml", "HTTP/1.1 302 Found\r\nLocation: //\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
                    break;
                default:
                    // Nothing is registered for /list.xml here.
                    break;
            }
        });
        Assert.True(Settle(host, () => host.LogLines.Contains("---------- error DoSomething")), what);
        // The wait ends at the first such line; this checks that there is no second one.
        Assert.Single(host.LogLines, l => l == "---------- error DoSomething");
        host.Frames(30); // the scene goes on
        Assert.Empty(AdManager.Instance!.MgImgList);
    }

    public static TheoryData<string, byte[]> Pictures => new()
    {
        { "text pretending to be a picture", Encoding.UTF8.GetBytes("<html>not a picture</html>") },
        { "a truncated picture", TestPictures.Truncated() },
        { "a picture that claims to be enormous", TestPictures.Enormous() },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_that_is_not_one_is_never_chosen_and_the_chain_goes_on(string what, byte[] bad)
    {
        // The bad picture comes first, so the good one is reached only if the chain carries on
        // after a failure.
        var host = Start(s => s.With("/bad.png", bad).With("/good.png", TestPictures.Png(120, 200)).With("/list.xml", $"""
            <GameData><moregames mgImgLink1="{s.Url("/bad.png")}" mgImgLink2="{s.Url("/good.png")}"
                                 mgLinkto1="https://example.com/bad" mgLinkto2="https://example.com/good"/></GameData>
            """));
        Assert.True(Settle(host, () => host.Find("Page").ActiveSelf), what);
        var manager = AdManager.Instance!;
        // The failed picture keeps its place as null, so index 1 still pairs the good picture with
        // its own link.
        Assert.Null(manager.MgImgList[0]);
        Assert.NotNull(manager.MgImgList[1]);
        // Each call chooses again. If both entries were equally likely, twenty good picks in a row
        // would happen by luck about once in a million runs.
        for (var i = 0; i < 20; i++)
        {
            AdManager.Instance!.showadPromo();
            host.Advance(0.3);
            Assert.Equal("https://example.com/good", MenuAdPage.Instance!.url);
        }
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/relative/page")]
    [InlineData("https://example.com/a\"b")]
    [InlineData("https://example.com/a\nb")]
    [InlineData("https://example.com/a b")]
    [InlineData("market://details?id=x")]
    public void A_link_that_is_no_plain_web_address_is_never_opened(string link)
    {
        // XML turns a raw line break in an attribute into a space, which would repeat the "a b"
        // case. Writing it as a character reference keeps it, and Escape does the same service for
        // the quote.
        var host = Start(s => s.With("/p.png", TestPictures.Png(120, 200)).With("/list.xml", $"""
            <GameData><moregames mgImgLink1="{s.Url("/p.png")}" mgLinkto1="{System.Security.SecurityElement.Escape(link).Replace("\n", "&#10;", StringComparison.Ordinal)}"/></GameData>
            """));
        Assert.True(Settle(host, () => host.Find("Page").ActiveSelf));
        // Shows that the link came through the XML unchanged, so the refusal below concerns
        // exactly this text.
        Assert.Equal(link, MenuAdPage.Instance!.url);
        host.Tap("Page_Picture");
        Assert.False(host.Runtime.ParentGate.IsShowing); // refused outright: not even asked
        Assert.Empty(host.PagesOpened);
        Assert.Contains(host.LogLines, l => l.StartsWith("refused to open", StringComparison.Ordinal));
    }

    /// <summary>
    /// The callback receives the server because a list has to contain the server's own picture
    /// addresses.
    /// </summary>
    private HeadlessHost Start(Action<PromoServer> serve)
    {
        serve(server);
        return PromoRun.Start(server);
    }

    /// <summary>
    /// With zero seconds the game clock sets no limit, and only the ten seconds of wall time in
    /// PromoRun end a failed wait.
    /// </summary>
    private static bool Settle(HeadlessHost host, Func<bool> until) => PromoRun.Settle(host, until, 0);
}
