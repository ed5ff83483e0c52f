using BusyFingers.Engine;

namespace BusyFingers.Game.Colouring;

/// <summary>The progress text on a world text label.</summary>
public sealed class LabelText(ITextLabel label) : ITextOutput
{
    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }
}
