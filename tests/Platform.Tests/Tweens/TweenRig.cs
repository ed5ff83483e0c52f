using BusyFingers.Platform.Tweens;

namespace BusyFingers.Platform.Tests.Tweens;

/// <summary>A tween service on a manual clock, where the event time and the frame time are both <see cref="Now"/>.</summary>
internal sealed class TweenRig
{
    public TweenRig() => Tweens = new TweenService(() => Now);

    public double Now { get; set; }
    public TweenService Tweens { get; }

    public void FrameAt(double time)
    {
        Now = time;
        Tweens.Update(time);
    }

    /// <summary>Frames of <paramref name="step"/> seconds until <paramref name="time"/>, the last one landing on it exactly.</summary>
    public void RunTo(double time, double step)
    {
        while (Now + step < time)
        {
            FrameAt(Now + step);
        }
        FrameAt(time);
    }
}
