namespace BusyFingers.Game.Colouring;

/// <summary>A slider as the colouring controllers read it.</summary>
public interface ISliderInput
{
    float Value { get; }
}
