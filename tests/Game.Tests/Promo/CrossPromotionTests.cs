/*
 * Runs the promotion scene in a headless host while a local PromoServer answers for the list and
 * its pictures. A test registers its pictures first, because their addresses are written into the
 * list; Start then serves the list and boots the scene. Settle runs frames until a condition shows
 * that the downloads are in. The assertions read AdManager.Instance and MenuAdPage.Instance, the
 * scene's objects, the server's hit counts, and the host's record of opened pages and log lines.
 */
using BusyFingers.Game.Shell;
using BusyFingers.Game.Shell.Promo;
using BusyFingers.PlayThrough.Network;
using BusyFingers.Platform.Hosting;

namespace BusyFingers.Game.Tests.Promo;

/// <summary>
/// The cross-promotion against a server on this machine: the list document read into its groups, pictures fetched
/// one at a time and shared, the page and icons showing what arrived and opening only safe links past the parents'
/// check, and the offline promotion when there is no list.
/// </summary>
public sealed class CrossPromotionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so routes and hit counts start
    /// empty and Dispose ends the server after the case.
    /// </summary>
    private readonly PromoServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The list must be served before the scene boots and starts asking for it. With network false
    /// the server still runs, so a test can prove that nothing was requested.
    /// </summary>
    private HeadlessHost Start(string document, bool portrait = true, bool network = true)
    {
        server.With("/list.xml", document);
        return PromoRun.Start(server, portrait, network);
    }

    /// <summary>
    /// The seconds are game time. PromoRun gives up only when ten seconds of wall time have passed
    /// as well, so a small value does not make a failing wait short.
    /// </summary>
    private static bool Settle(HeadlessHost host, Func<bool> until, double seconds = 8) => PromoRun.Settle(host, until, seconds);

    [Fact]
    public void Numbered_pictures_with_gaps_pair_with_their_links_and_the_page_shows_three_seconds_after_the_last_arrives()
    {
        server.With("/a.png", TestPictures.Png(300, 500)).With("/c.png", TestPictures.Png(300, 500, 79, 168, 255));
        // The pictures are numbered 1 and 3 but the links 1 and 2, so pairing goes by position
        // once the gap is closed: c.png is second in its list and belongs to "two".
        var host = Start($"""
            <GameData>
              <moregames mgImgLink1="{server.Url("/a.png")}" mgImgLink3="{server.Url("/c.png")}" mgLinkto1="https://example.com/one" mgLinkto2="https://example.com/two"/>
            </GameData>
            """);
        var manager = AdManager.Instance!;
        // The count is checked first because All is true for an empty list, which would end the
        // wait before the list had been read. A null entry is a picture that has not come in.
        Assert.True(Settle(host, () => manager.MgImgList.Count == 2 && manager.MgImgList.All(p => p != null)));
        Assert.Equal([server.Url("/a.png"), server.Url("/c.png")], manager.MgImgLinkList);
        Assert.Equal(["https://example.com/one", "https://example.com/two"], manager.MgLinkToList);

        // Settle stops on the first frame that finds both pictures in, so this is the start of the
        // three-second delay; the range below leaves 0.1 s either way for frame steps.
        var complete = host.Now;
        Assert.False(host.Find("Page").ActiveSelf);
        Assert.True(Settle(host, () => host.Find("Page").ActiveSelf, 4));
        Assert.InRange(host.Now - complete, 2.9, 3.1);

        // The picture shown and the link opened belong together.
        var page = MenuAdPage.Instance!;
        // The test does not fix which picture is chosen. It looks up the shown one's index and
        // expects the link at that same index, which holds only while the two lists stay parallel.
        var shown = host.Find("Page_Picture").SpriteRenderer!.Sprite;
        Assert.Equal(manager.MgLinkToList[manager.MgImgList.IndexOf(shown)], page.url);
        host.Tap("Page_Picture");
        host.PassParentGate();
        Assert.Equal([page.url], host.PagesOpened);
        Assert.True(host.Find("Page").ActiveSelf); // the page stays
        host.Tap("Page_Close");
        Assert.False(host.Find("Page").ActiveSelf);
    }

    [Fact]
    public void A_picture_two_entries_share_is_fetched_once_and_a_group_ending_on_a_shared_picture_completes()
    {
        server.With("/shared.png", TestPictures.Png(200, 200)).With("/own.png", TestPictures.Png(200, 200, 92, 214, 122));
        // The third entry repeats the first one's address, so the group ends on a picture that
        // needs no download. The page must still come up, although no last arrival triggers it.
        var host = Start($"""
            <GameData>
              <moregames mgImgLink1="{server.Url("/shared.png")}" mgImgLink2="{server.Url("/own.png")}" mgImgLink3="{server.Url("/shared.png")}"
                         mgLinkto1="https://example.com/1" mgLinkto2="https://example.com/2" mgLinkto3="https://example.com/3"/>
            </GameData>
            """);
        Assert.True(Settle(host, () => host.Find("Page").ActiveSelf));
        var manager = AdManager.Instance!;
        Assert.Equal(1, server.Hits("/shared.png"));
        // Both entries hold the same sprite, so one download filled two places.
        Assert.Equal(manager.MgImgList[0], manager.MgImgList[2]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_page_group_of_the_chosen_shape_is_read(bool portrait)
    {
        // Each shape has its own address, so the hit counts tell which group was fetched: in
        // portrait /p.png is asked for once and /l.png not at all.
        server.With("/p.png", TestPictures.Png(100, 160)).With("/l.png", TestPictures.Png(160, 100));
        var host = Start($"""
            <GameData>
              <moregames mgImgLink1="{server.Url("/p.png")}" mgLinkto1="https://example.com/p"/>
              <landscapepromo landscImgLink1="{server.Url("/l.png")}" landLinkto1="https://example.com/l"/>
            </GameData>
            """, portrait);
        Assert.True(Settle(host, () => host.Find("Page").ActiveSelf));
        var manager = AdManager.Instance!;
        Assert.Equal(portrait ? 1 : 0, server.Hits("/p.png"));
        Assert.Equal(portrait ? 0 : 1, server.Hits("/l.png"));
        Assert.Equal(portrait ? "https://example.com/p" : "https://example.com/l", MenuAdPage.Instance!.url);
        Assert.Empty(portrait ? manager.LandList : manager.MgImgList);
    }

    [Fact]
    public void An_icon_holder_hides_itself_before_the_icons_are_in_and_shows_a_new_pick_each_time_it_comes_into_view()
    {
        // Builds six numbered pairs, iconimg1 with iconLinkto1 up to 6, so that picks can differ
        // between visits.
        var document = "<GameData><iconpromo " + string.Join(' ', Enumerable.Range(1, 6).Select(i =>
            $"iconimg{i}=\"{server.Url($"/i{i}.png")}\" iconLinkto{i}=\"https://example.com/icon{i}\"")) + "/></GameData>";
        for (var i = 1; i <= 6; i++)
        {
            server.With($"/i{i}.png", TestPictures.Png(100, 100, (byte)(i * 40), 100, 200), drip: false);
        }
        var host = Start(document);
        var spot = host.Find("Icon_Spot");
        var icon = host.Find("Icon");
        host.Frames(2);
        Assert.False(icon.ActiveSelf); // its first showing came before the icons

        Assert.True(Settle(host, () => AdManager.Instance!.IconLoaded));
        // A pick may repeat an earlier one, so different links are collected until there are
        // three, with 40 visits as the limit.
        var seen = new HashSet<string>();
        for (var visit = 0; visit < 40 && seen.Count < 3; visit++)
        {
            // Hiding the spot and showing it again makes one visit. The frame after each switch
            // lets the scene run in that state before the icon is read.
            spot.SetActive(false);
            host.Frames(1);
            spot.SetActive(true);
            host.Frames(1);
            if (icon.ActiveInHierarchy)
            {
                seen.Add(host.Find("Icon").GetBehaviour<ShowInGameIcon>()!.loadedlink);
            }
        }
        Assert.True(seen.Count >= 3, $"only {seen.Count} icons were ever shown");
        // The loop stops early only on a visit that added a link, so the icon is in view here and
        // can be tapped.
        host.Tap("Icon");
        host.PassParentGate();
        Assert.Single(host.PagesOpened);
        Assert.StartsWith("https://example.com/icon", host.PagesOpened[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_network_one_line_is_logged_and_the_offline_promotion_opens_the_developers_page()
    {
        // The false value reaches WebAccess as its network check, so the promotion sees no
        // connection although the server is up.
        var host = Start("<GameData/>", network: false);
        host.Frames(3);
        Assert.Single(host.LogLines, l => l == "No Internet Connection to get XML data");
        Assert.Equal(0, server.Hits("/list.xml"));

        var ours = host.Find("Ours").GetBehaviour<DataLoader>()!;
        // The offline choice is random too, so the expected picture comes from the loader's own
        // index.
        Assert.Equal(ours.icons[ours.randomNumber], host.Find("Ours_Picture").SpriteRenderer!.Sprite);
        host.Tap("Ours_Picture");
        host.PassParentGate();
        Assert.Equal([ExternalPages.Developer], host.PagesOpened);
    }

    [Fact]
    public void Pacing_shows_the_holder_every_interval_th_time_and_an_interval_of_zero_shows_nothing()
    {
        var host = Start("<GameData/>");
        var spot = host.Find("Icon_Spot");
        var pacing = spot.GetBehaviour<CPShow>()!;
        // The counter sits in an instance reached statically, not on the spot. Setting it to zero
        // makes the first visit below count as one.
        ShowManager.Instance.counter = 0;
        pacing.interval = 3;
        var shown = new List<bool>();
        for (var visit = 1; visit <= 9; visit++)
        {
            spot.SetActive(false);
            host.Frames(1);
            spot.SetActive(true);
            host.Frames(1);
            // This list has no icons, so the icon itself may stay hidden on its turn. The counter
            // being back at zero also marks the turn: with an interval of 3 that is visits 3, 6
            // and 9.
            shown.Add(host.Find("Icon").ActiveSelf || ShowManager.Instance.counter == 0);
        }
        Assert.Equal([false, false, true, false, false, true, false, false, true], shown);

        // Zero is the edge case for the interval: coming into view must leave the icon hidden and
        // log the reason.
        pacing.interval = 0;
        spot.SetActive(false);
        host.Frames(1);
        spot.SetActive(true);
        host.Frames(1);
        Assert.False(host.Find("Icon").ActiveSelf);
        Assert.Contains(host.LogLines, l => l.Contains("an interval of 0 shows nothing", StringComparison.Ordinal));
    }
}
