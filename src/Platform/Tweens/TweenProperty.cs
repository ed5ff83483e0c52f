using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Tweens;

/// <summary>Reads and writes the one property of a scene object that a kind of tween drives.</summary>
internal static class TweenProperty
{
    /// <summary>The current value; single-axis kinds and fades use x only. A fade without a sprite reads <paramref name="fallback"/>.</summary>
    public static Vector3 Read(TweenKind kind, ISceneObject target, Vector3 fallback) => kind switch
    {
        TweenKind.MoveLocal or TweenKind.JumpLocal => target.LocalPosition,
        TweenKind.Move => target.Position,
        TweenKind.MoveLocalX => new Vector3(target.LocalPosition.X, 0f, 0f),
        TweenKind.MoveLocalY => new Vector3(target.LocalPosition.Y, 0f, 0f),
        TweenKind.MoveX => new Vector3(target.Position.X, 0f, 0f),
        TweenKind.MoveY => new Vector3(target.Position.Y, 0f, 0f),
        TweenKind.RotateLocal => target.LocalEulerAngles,
        TweenKind.Rotate => target.EulerAngles,
        TweenKind.Scale => target.LocalScale,
        TweenKind.ScaleX => new Vector3(target.LocalScale.X, 0f, 0f),
        TweenKind.ScaleY => new Vector3(target.LocalScale.Y, 0f, 0f),
        TweenKind.Fade => target.Sprite is { } sprite ? new Vector3(sprite.Alpha, 0f, 0f) : fallback,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a tween kind"),
    };

    /// <summary>
    /// Where the value travels to from <paramref name="from"/>: the target itself, except for rotations, whose
    /// angles each turn the shortest way (350 to 10 goes up through 360, not down through 180).
    /// </summary>
    public static Vector3 PathEnd(TweenKind kind, Vector3 from, Vector3 to) =>
        kind is TweenKind.RotateLocal or TweenKind.Rotate
            ? new Vector3(
                from.X + ShortestTurn(from.X, to.X),
                from.Y + ShortestTurn(from.Y, to.Y),
                from.Z + ShortestTurn(from.Z, to.Z))
            : to;

    /// <summary>The signed turn in degrees, in [-180, 180), that brings <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static float ShortestTurn(float from, float to)
    {
        // % keeps the sign of its left side, so lift into positive range before the second wrap.
        var turn = (((to - from) % 360f) + 540f) % 360f;
        return turn - 180f;
    }

    /// <summary>Writes <paramref name="value"/> (x only for single-axis kinds and fades), leaving the other axes as they are.</summary>
    public static void Write(TweenKind kind, ISceneObject target, Vector3 value)
    {
        switch (kind)
        {
            case TweenKind.MoveLocal:
            case TweenKind.JumpLocal:
                target.LocalPosition = value;
                break;
            case TweenKind.Move:
                target.Position = value;
                break;
            case TweenKind.MoveLocalX:
                target.LocalPosition = target.LocalPosition with { X = value.X };
                break;
            case TweenKind.MoveLocalY:
                target.LocalPosition = target.LocalPosition with { Y = value.X };
                break;
            case TweenKind.MoveX:
                target.Position = target.Position with { X = value.X };
                break;
            case TweenKind.MoveY:
                target.Position = target.Position with { Y = value.X };
                break;
            case TweenKind.RotateLocal:
                target.LocalEulerAngles = value;
                break;
            case TweenKind.Rotate:
                target.EulerAngles = value;
                break;
            case TweenKind.Scale:
                target.LocalScale = value;
                break;
            case TweenKind.ScaleX:
                target.LocalScale = target.LocalScale with { X = value.X };
                break;
            case TweenKind.ScaleY:
                target.LocalScale = target.LocalScale with { Y = value.X };
                break;
            case TweenKind.Fade:
                // An object without a sprite has nothing to fade; the tween still keeps its time.
                if (target.Sprite is { } sprite)
                {
                    sprite.Alpha = value.X;
                }
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a tween kind");
        }
    }
}
