/*
 * Takes text one line at a time and reports nothing back.
 */
namespace BusyFingers.Engine;

public interface ILog
{
    void Info(string line);
}
