namespace BusyFingers.Platform.Tweens;

/// <summary>What a tween changes. The single-axis kinds and <see cref="Fade"/> take their target from the x of the value given.</summary>
public enum TweenKind
{
    MoveLocal,
    Move,
    MoveLocalX,
    MoveLocalY,
    MoveX,
    MoveY,
    RotateLocal,
    Rotate,
    Scale,
    ScaleX,
    ScaleY,
    Fade,
    JumpLocal,
}
