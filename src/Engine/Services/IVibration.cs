/*
 * Asks for a vibration, with no strength, length or result.
 */
namespace BusyFingers.Engine;

public interface IVibration
{
    void Vibrate();
}
