using BusyFingers.Engine;

namespace BusyFingers.Game.Shell.Promo;

/// <summary>
/// One group of the promotion list (portrait pages, landscape pages or icons): three lists that run in parallel —
/// where each picture is downloaded from, the sprite made of it, and where a tap on it leads. A picture that never
/// arrived (or was no picture) leaves its entry empty, and an empty entry is never the one chosen.
/// </summary>
public sealed class PromoGroup(string element, string pictureAttribute, string linkAttribute)
{
    public const int MaxEntries = 10;

    /// <summary>The group's element in the document and the prefixes of its numbered attributes.</summary>
    public string Element { get; } = element;
    public string PictureAttribute { get; } = pictureAttribute;
    public string LinkAttribute { get; } = linkAttribute;

    /// <summary>Sprite names of the downloaded pictures; null where none arrived.</summary>
    public List<string?> Pictures { get; } = [];
    public List<string> Addresses { get; } = [];
    public List<string> Links { get; } = [];

    /// <summary>Picks an entry that has its picture, uniformly; null when none has.</summary>
    public (string Picture, string Link)? Choose(IRandom random)
    {
        var ready = 0;
        for (var i = 0; i < Pictures.Count && i < Links.Count; i++)
        {
            ready += Pictures[i] != null ? 1 : 0;
        }
        if (ready == 0)
        {
            return null;
        }
        var pick = random.Range(0, ready);
        for (var i = 0; i < Pictures.Count && i < Links.Count; i++)
        {
            if (Pictures[i] is { } picture && pick-- == 0)
            {
                return (picture, Links[i]);
            }
        }
        return null;
    }

    /// <summary>The lowest other entry with the same address whose picture is already in, for reuse.</summary>
    public int Reusable(int index)
    {
        for (var j = 0; j < Pictures.Count; j++)
        {
            if (j != index && j < Addresses.Count && Addresses[j] == Addresses[index] && Pictures[j] != null)
            {
                return j;
            }
        }
        return -1;
    }
}
