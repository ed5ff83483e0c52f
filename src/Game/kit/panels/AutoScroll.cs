using BusyFingers.Engine;

namespace BusyFingers.Game.Kit.Panels;

/// <summary>
/// The glide an item panel's list makes when the panel opens, so the child sees every item pass by. After
/// <see cref="Delay"/> seconds the normalised scroll position runs from <c>from</c> to <c>to</c>: each frame t grows by
/// the frame's time over the duration and the position is from + (to − from) × min(t, 1); the frame on which t
/// reaches 1 sets exactly the end position and ends the glide. Start it with <c>StartSequence</c>.
/// A new glide never stops an older one on the same view (both set the position until they end), but the child's
/// finger does: once the list is dragged, the glide lets go of it for good, so a child's own scrolling always wins.
/// Either axis: across, 0 is the left end and 1 the right; upright, 1 is the top and 0 the bottom.
/// </summary>
public static class AutoScroll
{
    /// <summary>Seconds between the panel opening and the list starting to move.</summary>
    public const float Delay = 0.5f;

    public static IEnumerator<Wait> Glide(IGame game, IScrollView view, float from, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(view);
        yield return new Wait(Delay);
        var t = 0f;
        while (!view.IsDragging)
        {
            t += duration > 0f ? game.Time.DeltaTime / duration : 1f;
            view.NormalizedPosition = from + ((to - from) * MathF.Min(t, 1f));
            if (t >= 1f)
            {
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }
}
