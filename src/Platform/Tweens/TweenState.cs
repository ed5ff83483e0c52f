namespace BusyFingers.Platform.Tweens;

internal enum TweenState
{
    /// <summary>Made with autoplay off (authored in a scene file): nothing happens until Play.</summary>
    WaitingForPlay,

    /// <summary>Counting its delay or running.</summary>
    Playing,
    Paused,

    /// <summary>Reached its end and ran its completion actions.</summary>
    Complete,

    /// <summary>Ended early: killed, its target destroyed, or its scene cleared. No completion actions run.</summary>
    Killed,
}
