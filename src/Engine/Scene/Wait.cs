namespace BusyFingers.Engine;

/// <summary>What a step sequence yields: resume after this many seconds (0: next frame).</summary>
public readonly record struct Wait(float Seconds)
{
    public static readonly Wait NextFrame = new(0f);
}
