namespace BusyFingers.Engine;

/// <summary>
/// The grown-ups' check that stands in front of every way out of the game (store pages, links) and of every
/// setting a child must not change (adverts, the parents' corner). A child tapping at random does not pass it.
/// </summary>
public interface IParentGate
{
    /// <summary>Shows the check; <paramref name="passed"/> runs once, and only when a grown-up passes it.</summary>
    void Ask(Action passed);

    /// <summary>True while the check covers the game.</summary>
    bool IsShowing { get; }
}
