namespace BusyFingers.Engine;

/// <summary>A line of live text drawn at the owner's position, <see cref="Size"/> world units high.</summary>
public interface ITextLabel
{
    string Text { get; set; }
    float Size { get; set; }
    Rgba Color { get; set; }
    bool Enabled { get; set; }
}
