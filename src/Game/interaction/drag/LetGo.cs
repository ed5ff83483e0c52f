
namespace BusyFingers.Game.Interaction.Drag;

/// <summary>What a held item does when it is let go without being accepted by a drop zone.</summary>
public enum LetGo
{
    /// <summary>It stays where the finger left it (stir items).</summary>
    Stay,

    /// <summary>It jumps back at once, in the same frame, to where the finger picked it up.</summary>
    ReturnHome,

    /// <summary>It is handed back to its 2D body, which lets it fall under gravity.</summary>
    Fall,
}
