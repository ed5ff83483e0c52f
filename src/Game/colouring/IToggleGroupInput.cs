namespace BusyFingers.Game.Colouring;

/// <summary>A group of toggles of which the controllers take the first one that is on.</summary>
public interface IToggleGroupInput
{
    /// <summary>The first toggle that is on, or null when none is.</summary>
    IToggleInput? FirstActive { get; }
}
