
namespace BusyFingers.Game.Cake;

/// <summary>Scene objects the cream-spreading pieces share by name.</summary>
public static class CreamNames
{
    /// <summary>Tag of a wipeable cell (and of the container a coverage meter sits on).</summary>
    public const string CellTag = "bee";

    /// <summary>The name a coverage meter gives its container when it starts.</summary>
    public const string CellContainer = "ColliderContainer";

    /// <summary>The cream dab the painters copy.</summary>
    public const string Dab = "DPM";

    /// <summary>Holds every dab, so that a completed meter can clear them all.</summary>
    public const string DabContainer = "Dab_Container";

    /// <summary>The spreading tool.</summary>
    public const string Knife = "Knife";
}
