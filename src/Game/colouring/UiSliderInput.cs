using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>A slider of the UI layer as the controllers read it.</summary>
public sealed class UiSliderInput(ISlider slider) : ISliderInput
{
    public float Value => slider.Value;
}
