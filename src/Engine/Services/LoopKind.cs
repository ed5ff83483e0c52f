/*
 * Chooses how ITween.SetLoops repeats a tween; Restart is its default.
 */
namespace BusyFingers.Engine;

public enum LoopKind
{
    Restart,
    Yoyo,
}
