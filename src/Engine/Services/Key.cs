/*
 * Keys that IInput.KeyWentDown accepts; None is the zero default.
 */
namespace BusyFingers.Engine;

public enum Key
{
    None,
    G,
    Escape,
    Space,
    Enter,
    F11,
}
