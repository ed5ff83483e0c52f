using BusyFingers.Platform.Loading;
using BusyFingers.Platform.Tweens;

namespace BusyFingers.Platform.Runtime;

/// <summary>Turns the tweens written in a scene file into live tweens.</summary>
internal static class AuthoredTweens
{
    public static void Create(TweenService tweens, AuthoredTween a)
    {
        var tween = tweens.Create(a.Kind, a.Target, a.To, a.Duration, a.Autoplay, a.Power, a.Jumps)
            .SetEase(a.Ease)
            .SetDelay(a.Delay)
            .SetLoops(a.Loops, a.LoopKind);
        if (a.Id != null)
        {
            tween.SetId(a.Id);
        }
    }
}
