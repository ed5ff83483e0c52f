/*
 * Handle from ITime.Repeat that lets the caller stop the periodic call.
 */
namespace BusyFingers.Engine;

public interface IRepeatingCall
{
    bool IsRunning { get; }
    void Cancel();
}
