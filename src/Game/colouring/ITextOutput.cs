namespace BusyFingers.Game.Colouring;

/// <summary>A line of text the controllers write.</summary>
public interface ITextOutput
{
    string Text { get; set; }
}
