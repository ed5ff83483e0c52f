using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Tweens;

/// <summary>
/// Runs every tween of the current scene. Tweens start at the current event time and are evaluated once a frame
/// from their own elapsed time, so their values never depend on frame length.
/// </summary>
public sealed class TweenService : ITweens
{
    private readonly Func<double> _now;

    // In creation order: a tween made later sees the values written by earlier ones in the same frame.
    private readonly List<Tween> _tweens = [];
    private readonly Dictionary<string, List<Tween>> _byId = new(StringComparer.Ordinal);

    // While completion actions run, the moment the tween ended stands in for the event time, so a tween
    // chained from a completion starts exactly where the last one stopped, not at the later frame time.
    private double _completionTime;
    private bool _inCompletion;

    // Bumped by Clear, so an Update whose completion action cleared the scene stops walking the old list.
    private int _generation;

    /// <param name="now">The current event time in seconds: the frame time, or inside a resumed step sequence the moment its wait ended.</param>
    public TweenService(Func<double> now)
    {
        ArgumentNullException.ThrowIfNull(now);
        _now = now;
    }

    /// <summary>Told of every tween that starts; null unless a test records.</summary>
    public ITweenObserver? Observer { get; set; }

    /// <summary>Tweens held: playing, paused or waiting for play, plus any that ended since the last <see cref="Update"/>.</summary>
    public int Count => _tweens.Count;

    /// <summary>Tweens that can still do something: not over, their target not destroyed (those are dropped on the next update).</summary>
    public int LiveCount
    {
        get
        {
            var live = 0;
            for (var i = 0; i < _tweens.Count; i++)
            {
                live += !_tweens[i].IsComplete && !_tweens[i].Target.IsDestroyed ? 1 : 0;
            }
            return live;
        }
    }

    internal double Now => _inCompletion ? _completionTime : _now();

    /// <summary>
    /// Makes a tween of any kind; single-axis kinds and fades read <paramref name="to"/>.x. With
    /// <paramref name="autoplay"/> off (tweens authored in scene files) it does nothing until played, by itself or
    /// by id, and takes its start value at that moment.
    /// </summary>
    public ITween Create(TweenKind kind, ISceneObject target, Vector3 to, float duration, bool autoplay = true, float jumpPower = 0f, int jumps = 0)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!Enum.IsDefined(kind))
        {
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a tween kind");
        }
        if (!(duration >= 0f) || float.IsInfinity(duration))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "a duration is a finite number of seconds, 0 or more");
        }
        ArgumentOutOfRangeException.ThrowIfNegative(jumps);
        var tween = new Tween(this, kind, target, to, duration, jumpPower, jumps);
        if (target.IsDestroyed)
        {
            // Nothing to drive: hand back a tween that is already over rather than failing the caller.
            tween.Kill();
            return tween;
        }
        _tweens.Add(tween);
        if (autoplay)
        {
            tween.Begin(Now);
        }
        return tween;
    }

    public ITween MoveLocal(ISceneObject target, Vector3 to, float duration) => Create(TweenKind.MoveLocal, target, to, duration);
    public ITween Move(ISceneObject target, Vector3 to, float duration) => Create(TweenKind.Move, target, to, duration);
    public ITween MoveLocalX(ISceneObject target, float to, float duration) => Create(TweenKind.MoveLocalX, target, Scalar(to), duration);
    public ITween MoveLocalY(ISceneObject target, float to, float duration) => Create(TweenKind.MoveLocalY, target, Scalar(to), duration);
    public ITween MoveX(ISceneObject target, float to, float duration) => Create(TweenKind.MoveX, target, Scalar(to), duration);
    public ITween MoveY(ISceneObject target, float to, float duration) => Create(TweenKind.MoveY, target, Scalar(to), duration);
    public ITween RotateLocal(ISceneObject target, Vector3 toEuler, float duration) => Create(TweenKind.RotateLocal, target, toEuler, duration);
    public ITween Rotate(ISceneObject target, Vector3 toEuler, float duration) => Create(TweenKind.Rotate, target, toEuler, duration);
    public ITween Scale(ISceneObject target, Vector3 to, float duration) => Create(TweenKind.Scale, target, to, duration);
    public ITween ScaleX(ISceneObject target, float to, float duration) => Create(TweenKind.ScaleX, target, Scalar(to), duration);
    public ITween ScaleY(ISceneObject target, float to, float duration) => Create(TweenKind.ScaleY, target, Scalar(to), duration);
    public ITween Fade(ISceneObject target, float toAlpha, float duration) => Create(TweenKind.Fade, target, Scalar(toAlpha), duration);

    public ITween JumpLocal(ISceneObject target, Vector3 to, float power, int jumps, float duration) =>
        Create(TweenKind.JumpLocal, target, to, duration, jumpPower: power, jumps: jumps);

    public void Pause(string id)
    {
        if (Tagged(id) is { } tagged)
        {
            for (var i = 0; i < tagged.Count; i++)
            {
                tagged[i].Pause();
            }
        }
    }

    public void Play(string id)
    {
        if (Tagged(id) is { } tagged)
        {
            // Backwards: a tween whose target is gone leaves this list as it is played.
            for (var i = tagged.Count - 1; i >= 0; i--)
            {
                tagged[i].Play();
            }
        }
    }

    public bool IsPlaying(string id)
    {
        if (Tagged(id) is { } tagged)
        {
            for (var i = 0; i < tagged.Count; i++)
            {
                if (tagged[i].IsPlaying)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>Evaluates every tween at <paramref name="frameTime"/>, runs the completion actions of those that ended, and drops them.</summary>
    public void Update(double frameTime)
    {
        var generation = _generation;

        // By index, and re-reading Count: completion actions may add tweens, which are evaluated this same frame.
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.Advance(frameTime))
            {
                Complete(tween);
                if (_generation != generation)
                {
                    return;
                }
            }
        }
        RemoveEnded();
    }

    /// <summary>Drops every tween (the scene is unloading); any still held elsewhere reads as complete and does nothing more.</summary>
    public void Clear()
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            _tweens[i].Kill();
        }
        _tweens.Clear();
        _byId.Clear();
        _generation++;
    }

    /// <summary>Moves <paramref name="tween"/> in the id index from <paramref name="oldId"/> to its current id.</summary>
    internal void Reindex(Tween tween, string? oldId)
    {
        if (oldId is not null && _byId.TryGetValue(oldId, out var old))
        {
            old.Remove(tween);
        }
        var id = tween.Id!;
        if (!_byId.TryGetValue(id, out var list))
        {
            list = [];
            _byId.Add(id, list);
        }
        list.Add(tween);
    }

    /// <summary>Takes an ended tween out of the id index; the main list drops it at the end of the next Update.</summary>
    internal void Forget(Tween tween)
    {
        if (tween.Id is { } id && _byId.TryGetValue(id, out var list))
        {
            list.Remove(tween);
        }
    }

    private static Vector3 Scalar(float value) => new(value, 0f, 0f);

    private List<Tween>? Tagged(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        return _byId.TryGetValue(id, out var list) ? list : null;
    }

    private void Complete(Tween tween)
    {
        var wasInCompletion = _inCompletion;
        var previousTime = _completionTime;
        _inCompletion = true;
        _completionTime = tween.EndTime;
        try
        {
            tween.RunCompletionActions();
        }
        finally
        {
            _inCompletion = wasInCompletion;
            _completionTime = previousTime;
        }
    }

    // Compacts in place, keeping creation order, without allocating.
    private void RemoveEnded()
    {
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsComplete)
            {
                _tweens[kept++] = tween;
            }
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
