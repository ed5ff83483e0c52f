namespace BusyFingers.Engine;

/// <summary>A button that, when pressed, calls the scene script routine named by <see cref="PressAction"/>.</summary>
public interface ITapButton
{
    /// <summary>Setting a name the scene script lacks throws at once.</summary>
    string PressAction { get; set; }
    bool Enabled { get; set; }
}
