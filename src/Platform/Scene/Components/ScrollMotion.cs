namespace BusyFingers.Platform.Scene.Components;

/// <summary>The arithmetic of a scroll view's movement, along its one axis.</summary>
public static class ScrollMotion
{
    /// <summary>
    /// How far the content shows past an end when the finger has pulled it <paramref name="pulled"/> beyond: always less
    /// than the view's size, easing off the further it is pulled, so an end feels like rubber rather than a wall.
    /// </summary>
    public static float Rubber(float pulled, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - (1f / ((pulled * 0.55f / viewSize) + 1f))) * viewSize;

    /// <summary>The shown offset for a dragged one: as dragged within the ends, on rubber beyond them.</summary>
    public static float Pulled(float dragged, float low, float high, float viewSize) =>
        dragged > high ? high + Rubber(dragged - high, viewSize)
        : dragged < low ? low - Rubber(low - dragged, viewSize)
        : dragged;

    /// <summary>
    /// A critically damped spring toward <paramref name="target"/> that reaches it in about <paramref name="smoothTime"/>
    /// seconds without passing it; <paramref name="velocity"/> is carried from step to step.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * decay;
        var output = target + ((change + temp) * decay);
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = dt > 0f ? (output - target) / dt : 0f;
        }
        return output;
    }

    /// <summary>The finger's speed folded into the one measured so far: about a tenth of a second of memory, at any frame length.</summary>
    public static float TrackVelocity(float velocity, float measured, float dt) =>
        velocity + ((measured - velocity) * (1f - MathF.Exp(-10f * dt)));
}
