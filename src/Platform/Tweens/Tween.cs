using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Tweens;

/// <summary>
/// One tween: a property of one object driven from its start value to a target. Its value at any moment comes
/// from its own elapsed time alone, so frame length never changes the path.
/// </summary>
internal sealed class Tween : ITween, ITweenInfo
{
    private readonly TweenService _owner;
    private readonly TweenKind _kind;
    private readonly Vector3 _to;
    private readonly float _duration;
    private readonly float _jumpPower;
    private readonly int _jumps;

    private Ease _ease = Ease.OutQuad;
    private float _delay;
    private int _loops = 1;
    private LoopKind _loopKind = LoopKind.Restart;
    private Action? _onComplete;

    private TweenState _state;
    private bool _captured;
    private bool _hasRun;
    private Vector3 _from;
    private Vector3 _pathEnd;

    // The moment the delay ends and elapsed time is zero, moved later by each pause.
    private double _start;
    private double _pausedAt;

    public Tween(TweenService owner, TweenKind kind, ISceneObject target, Vector3 to, float duration, float jumpPower, int jumps)
    {
        _owner = owner;
        _kind = kind;
        Target = target;
        _to = to;
        _duration = duration;
        _jumpPower = jumpPower;
        _jumps = jumps;
        _state = TweenState.WaitingForPlay;
    }

    public ISceneObject Target { get; }
    public string? Id { get; private set; }
    public TweenKind Kind => _kind;
    public Vector3 To => _to;
    public float Duration => _duration;
    public Ease Ease => _ease;
    public float Delay => _delay;
    public int Loops => _loops;
    public LoopKind LoopKind => _loopKind;
    /// <summary>True while counting its delay or running; false while paused, waiting for play, or over.</summary>
    public bool IsPlaying => _state == TweenState.Playing;

    /// <summary>True once the tween is over for any reason: finished, killed, target destroyed or cleared.</summary>
    public bool IsComplete => _state is TweenState.Complete or TweenState.Killed;

    /// <summary>The moment the last leg ends; only meaningful for a tween with a finite number of loops.</summary>
    public double EndTime => _start + ((double)_duration * Math.Max(_loops, 1));

    public ITween SetEase(Ease ease)
    {
        if (!Enum.IsDefined(ease))
        {
            throw new ArgumentOutOfRangeException(nameof(ease), ease, "not an ease");
        }
        _ease = ease;
        return this;
    }

    public ITween SetDelay(float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a delay is a finite number of seconds, 0 or more");
        }
        if (_hasRun)
        {
            throw new InvalidOperationException("set a tween's delay before it starts moving");
        }
        if (_state is TweenState.Playing or TweenState.Paused)
        {
            // The start value is taken when the delay ends, so anything done to the object meanwhile counts.
            _start += seconds - _delay;
            _captured = false;
            if (seconds == 0f)
            {
                CaptureStart();
            }
        }
        _delay = seconds;
        return this;
    }

    public ITween SetLoops(int loops, LoopKind kind = LoopKind.Restart)
    {
        if (loops < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "loops are -1 (endless) or a count");
        }
        if (!Enum.IsDefined(kind))
        {
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a loop kind");
        }
        _loops = loops;
        _loopKind = kind;
        return this;
    }

    public ITween SetId(string id)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        var old = Id;
        Id = id;
        if (!IsComplete)
        {
            _owner.Reindex(this, old);
        }
        return this;
    }

    public ITween OnComplete(Action done)
    {
        ArgumentNullException.ThrowIfNull(done);
        _onComplete += done;
        return this;
    }

    public void Pause()
    {
        if (_state == TweenState.Playing)
        {
            _state = TweenState.Paused;
            _pausedAt = _owner.Now;
        }
    }

    /// <summary>Starts a tween waiting for play from the object as it is now, or resumes a paused one; paused time is not counted.</summary>
    public void Play()
    {
        if (_state == TweenState.WaitingForPlay)
        {
            Begin(_owner.Now);
        }
        else if (_state == TweenState.Paused)
        {
            _start += _owner.Now - _pausedAt;
            _state = TweenState.Playing;
        }
    }

    public void Kill()
    {
        if (!IsComplete)
        {
            _state = TweenState.Killed;
            _owner.Forget(this);
        }
    }

    /// <summary>Starts counting the delay at <paramref name="now"/>; without a delay the start value is taken at once.</summary>
    public void Begin(double now)
    {
        if (Target.IsDestroyed)
        {
            Kill();
            return;
        }
        _state = TweenState.Playing;
        _start = now + _delay;
        _captured = false;
        if (_delay == 0f)
        {
            CaptureStart();
        }
        _owner.Observer?.TweenStarted(this, now);
    }

    /// <summary>Brings the object to where this tween is at <paramref name="time"/>; true when that moment finished it.</summary>
    public bool Advance(double time)
    {
        if (IsComplete)
        {
            return false;
        }
        if (Target.IsDestroyed)
        {
            Kill();
            return false;
        }
        var elapsed = time - _start;
        if (_state != TweenState.Playing || elapsed < 0d)
        {
            return false;
        }
        if (!_captured)
        {
            CaptureStart();
        }
        _hasRun = true;
        var finished = LegFraction(elapsed, out var t);
        var eased = Eases.Evaluate(_ease, t);

        // Exactly on target at the end, whatever float rounding in the blend would give.
        var value = eased == 1f ? _to : _from + ((_pathEnd - _from) * eased);
        if (_kind == TweenKind.JumpLocal && t > 0f && t < 1f)
        {
            value.Y += _jumpPower * MathF.Abs(MathF.Sin(MathF.PI * _jumps * t));
        }
        TweenProperty.Write(_kind, Target, value);
        if (finished)
        {
            _state = TweenState.Complete;
            _owner.Forget(this);
        }
        return finished;
    }

    public void RunCompletionActions() => _onComplete?.Invoke();

    private void CaptureStart()
    {
        _from = TweenProperty.Read(_kind, Target, _to);
        _pathEnd = TweenProperty.PathEnd(_kind, _from, _to);
        _captured = true;
    }

    /// <summary>
    /// How far through its current leg the tween is at <paramref name="elapsed"/>, as the time fed to the ease.
    /// A yoyo's odd legs replay the forward leg backwards. True when the last leg is done.
    /// </summary>
    private bool LegFraction(double elapsed, out float t)
    {
        var endless = _loops == -1;
        var legs = Math.Max(_loops, 1);
        double leg;
        double fraction;
        bool finished;
        if (_duration <= 0f)
        {
            // A zero-length tween has nothing to loop over: it lands on its target at once, endless or not.
            leg = 0d;
            fraction = 1d;
            finished = true;
        }
        else if (!endless && elapsed >= (double)_duration * legs)
        {
            leg = legs - 1;
            fraction = 1d;
            finished = true;
        }
        else
        {
            var position = elapsed / _duration;
            leg = Math.Floor(position);
            fraction = Math.Clamp(position - leg, 0d, 1d);
            finished = false;
        }
        var backwards = _loopKind == LoopKind.Yoyo && leg % 2d == 1d;
        t = (float)(backwards ? 1d - fraction : fraction);
        return finished;
    }
}
