using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Tweens;

namespace BusyFingers.PlayThrough.Tables;

/// <summary>
/// The words tables are written in: what the scene did, one deed a cell. Moves, turns and scales are of local
/// values; an ease, delay, id or loop count left out matches any.
/// </summary>
public static class Did
{
    public static Deed Sound(string clip) => new SoundDeed(clip);

    public static Deed Swap(string obj, string? to) => new SwapDeed(obj, to);

    public static Deed Offer(string item) => new OfferDeed(item);

    public static Deed Play(string emitter) => new ParticleDeed(emitter, true);

    public static Deed Stop(string emitter) => new ParticleDeed(emitter, false);

    public static Deed Move(string obj, float x, float y, float duration, Ease? ease = null, string? id = null, int? loops = null) =>
        new TweenDeed(obj, TweenKind.MoveLocal, new Vector3(x, y, 0f), duration, ease, Id: id, Loops: loops);

    public static Deed MoveX(string obj, float x, float duration, Ease? ease = null) => new TweenDeed(obj, TweenKind.MoveLocalX, new Vector3(x, 0f, 0f), duration, ease);

    /// <summary>A turn of the local rotation about z.</summary>
    public static Deed Turn(string obj, float z, float duration, Ease? ease = null) => new TweenDeed(obj, TweenKind.RotateLocal, new Vector3(0f, 0f, z), duration, ease);

    public static Deed Scale(string obj, Vector3 to, float duration, Ease? ease = null) => new TweenDeed(obj, TweenKind.Scale, to, duration, ease);

    public static Deed ScaleX(string obj, float x, float duration, Ease? ease = null) => new TweenDeed(obj, TweenKind.ScaleX, new Vector3(x, 0f, 0f), duration, ease);

    public static Deed Fade(string obj, float alpha, float duration, Ease? ease = null) => new TweenDeed(obj, TweenKind.Fade, new Vector3(alpha, 0f, 0f), duration, ease);

    public static Deed Tween(string obj, TweenKind kind, Vector3 to, float duration, Ease? ease = null, float? delay = null, string? id = null, int? loops = null) =>
        new TweenDeed(obj, kind, to, duration, ease, delay, id, loops);
}
