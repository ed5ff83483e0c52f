namespace BusyFingers.Engine;

/// <summary>Receives the pointer when it goes down on the owner's touch area.</summary>
public interface IPointerHandler
{
    void PointerDown(PointerEvent e);

    /// <summary>Every frame while the finger that pressed the owner stays down, wherever it is.</summary>
    void PointerDrag(PointerEvent e);

    void PointerUp(PointerEvent e);
}
