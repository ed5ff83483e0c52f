namespace BusyFingers.Platform.Tweens;

/// <summary>
/// Told each time a tween starts (made with autoplay, or played after waiting), for tests that record what a
/// scene did. The tween is handed over as it is; its ease, delay and id may still be set by the calls chained
/// after it was made, so read them once the frame is over.
/// </summary>
public interface ITweenObserver
{
    void TweenStarted(ITweenInfo tween, double time);
}
