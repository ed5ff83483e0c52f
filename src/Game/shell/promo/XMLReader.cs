using System.Globalization;
using System.Text;
using System.Xml;
using BusyFingers.Engine;

namespace BusyFingers.Game.Shell.Promo;

/// <summary>
/// The list reader: when its scene starts it fetches the promotion list from <see cref="AdManager.AllCommonUrl"/>,
/// reads the page group (portrait or landscape) and the icon group, and downloads each group's pictures one after
/// another, reusing a picture another entry already has. The document comes from the network, so it is read with DTDs
/// prohibited, no resolver for outside entities and a size cap; every failure is one log line and the game goes on.
/// </summary>
public sealed class XMLReader : IBehaviour
{
    public const int MaxDocumentCharacters = 1 << 20;

    /// <summary>The document's top element, once read.</summary>
    public XmlElement? MainNode;
    public int NextMGIndex;
    public int NextLandIndex;
    public int NextIConIndex;

    private IGame? game;
    private bool started;

    public void Attached(ISceneObject owner, IGame game) => this.game = game;

    /// <summary>Starts reading on the scene's first frame, once every object of the scene (the keeper too) has started.</summary>
    public void Update(float deltaTime)
    {
        if (!started)
        {
            started = true;
            game!.Time.StartSequence(LoadAllCommonXML().GetEnumerator());
        }
    }

    public IEnumerable<Wait> LoadAllCommonXML()
    {
        var manager = AdManager.Instance;
        if (game == null || manager == null || manager.AllCommonUrl.Length == 0)
        {
            yield break; // no list address in this build: the offline promotion shows instead
        }
        if (!manager.isWifi_OR_Data_Availble())
        {
            game.Log.Info("No Internet Connection to get XML data");
            yield break;
        }
        var request = game.Web.Fetch(manager.AllCommonUrl, WebKind.Document);
        while (!request.IsDone)
        {
            yield return Wait.NextFrame;
        }
        if (!request.Succeeded)
        {
            game.Log.Info("---------- error DoSomething");
            yield break;
        }
        game.Log.Info("implement code");
        try
        {
            MainNode = Parse(request.Body.Span)["GameData"] ?? throw new XmlException("the document has no \"GameData\" element");
            ReadGroup(manager.PageGroup, manager.IsPortrait ? Chain.Portrait : Chain.Landscape);
            ReadGroup(manager.Icons, Chain.Icons);
        }
        catch (Exception e) when (e is XmlException or InvalidOperationException or ArgumentException or DecoderFallbackException)
        {
            game.Log.Info("----------------Error loading :\n" + e.Message);
        }
    }

    /// <summary>Reads a document safely: no DTD, no outside entities, no more than a megabyte of text.</summary>
    public static XmlDocument Parse(ReadOnlySpan<byte> body)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = MaxDocumentCharacters,
            MaxCharactersFromEntities = 0,
            IgnoreComments = true,
        };
        using var stream = new MemoryStream(body.ToArray(), writable: false);
        using var reader = XmlReader.Create(stream, settings);
        var document = new XmlDocument { XmlResolver = null };
        document.Load(reader);
        return document;
    }

    /// <summary>The numbered attributes of a group: pictures 1 to 10, then links 1 to the number of pictures; gaps skipped.</summary>
    public static void ReadNumbered(XmlElement element, PromoGroup group)
    {
        group.Addresses.Clear();
        for (var n = 1; n <= PromoGroup.MaxEntries; n++)
        {
            if (element.GetAttributeNode(group.PictureAttribute + n.ToString(CultureInfo.InvariantCulture)) is { } picture)
            {
                group.Addresses.Add(picture.Value);
            }
        }
        group.Links.Clear();
        for (var n = 1; n <= group.Addresses.Count; n++)
        {
            if (element.GetAttributeNode(group.LinkAttribute + n.ToString(CultureInfo.InvariantCulture)) is { } link)
            {
                group.Links.Add(link.Value);
            }
        }
        group.Pictures.Clear();
        group.Pictures.AddRange(Enumerable.Repeat<string?>(null, group.Addresses.Count));
    }

    private void ReadGroup(PromoGroup group, Chain chain)
    {
        game!.Log.Info("---------- ReadingXmlData ------------");
        if (MainNode![group.Element] is not { } element)
        {
            return;
        }
        ReadNumbered(element, group);
        if (group.Addresses.Count > 0)
        {
            game.Time.StartSequence(Download(group, chain).GetEnumerator());
        }
    }

    /// <summary>
    /// A group's download chain, one picture at a time, as long as the group has links. A picture that does not
    /// arrive, or is no PNG or JPEG of sane size, leaves its entry empty and the chain goes on.
    /// </summary>
    private IEnumerable<Wait> Download(PromoGroup group, Chain chain)
    {
        for (var i = 0; i < group.Links.Count && i < group.Addresses.Count; i++)
        {
            SetNext(chain, i + 1);
            var reuse = group.Reusable(i);
            if (reuse >= 0)
            {
                group.Pictures[i] = group.Pictures[reuse];
                continue;
            }
            var request = game!.Web.Fetch(group.Addresses[i], WebKind.Picture);
            while (!request.IsDone)
            {
                yield return Wait.NextFrame;
            }
            var sprite = request.Succeeded ? game.Resources.AddPicture(request.Body) : null;
            if (request.Succeeded && sprite == null)
            {
                game.Log.Info($"promotion: {group.Addresses[i]} is not a picture we show");
            }
            group.Pictures[i] = sprite;
        }
        Complete(chain);
    }

    private void Complete(Chain chain)
    {
        switch (chain)
        {
            case Chain.Icons:
                AdManager.Instance?.IconLoaded = true;
                break;
            case Chain.Portrait when MenuAdPage.Instance is { } page:
                page.portraitloaded = true;
                game!.Time.StartSequence(page.LoadImg().GetEnumerator());
                break;
            case Chain.Landscape when MenuAdPage.Instance is { } page:
                page.LandscapeLoaded = true;
                game!.Time.StartSequence(page.Loadland().GetEnumerator());
                break;
            default:
                break;
        }
    }

    private void SetNext(Chain chain, int next)
    {
        switch (chain)
        {
            case Chain.Portrait:
                NextMGIndex = next;
                break;
            case Chain.Landscape:
                NextLandIndex = next;
                break;
            default:
                NextIConIndex = next;
                break;
        }
    }

    private enum Chain
    {
        Portrait,
        Landscape,
        Icons,
    }
}
