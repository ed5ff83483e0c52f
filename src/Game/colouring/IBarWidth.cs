namespace BusyFingers.Game.Colouring;

/// <summary>A progress bar whose width shows how much is done, in the units the controllers give (300 is full).</summary>
public interface IBarWidth
{
    float Width { get; set; }
}
