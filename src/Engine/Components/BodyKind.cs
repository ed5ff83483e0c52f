/*
 * The values IBody2D.Kind takes; a default, unset one is Static.
 */
namespace BusyFingers.Engine;

public enum BodyKind
{
    Static,
    Kinematic,
    Dynamic,
}
