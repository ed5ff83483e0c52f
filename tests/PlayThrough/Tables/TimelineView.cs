using System.Globalization;
using BusyFingers.PlayThrough.Recording;

namespace BusyFingers.PlayThrough.Tables;

/// <summary>
/// A stretch of a timeline seen from an anchor (the moment a step took effect, or a deed), in which a table's
/// deeds are looked for at their times since the anchor. A deed that is not found fails with what did happen to its object.
/// </summary>
public sealed class TimelineView(IReadOnlyList<PlayEvent> all, string anchorName, double anchor, double end)
{
    public double Anchor => anchor;

    public IEnumerable<PlayEvent> Events => all.Where(e => e.Time >= anchor - Deed.SameMoment && e.Time < end - Deed.SameMoment);

    /// <summary>Each deed happens <paramref name="seconds"/> after the anchor.</summary>
    public TimelineView At(double seconds, params Deed[] deeds)
    {
        var events = Events.ToList();
        foreach (var deed in deeds)
        {
            var at = anchor + seconds;
            if (!events.Any(e => deed.Matches(e) && e.Time >= at - Deed.SameMoment && e.Time <= at + deed.Late))
            {
                Assert.Fail($"{Show(seconds)} after {anchorName} the table expects {deed}, which did not happen then.\n{What(deed, events)}");
            }
        }
        return this;
    }

    /// <summary>
    /// Each moment's deeds all happen at one time, the moments one after another; hands back each moment's time
    /// since the anchor. For rows whose times the player decides (strokes of a stir).
    /// </summary>
    public IReadOnlyList<double> InOrder(params Deed[][] moments)
    {
        var events = Events.ToList();
        var times = new List<double>();
        var after = anchor - Deed.SameMoment;
        for (var row = 0; row < moments.Length; row++)
        {
            var deeds = moments[row];
            var first = deeds[0];
            var candidates = events.Where(e => e.Time > after && first.Matches(e)).Select(static e => e.Time).ToList();
            var found = candidates.Cast<double?>().FirstOrDefault(t => deeds.All(d => events.Any(e => d.Matches(e) && e.Time >= t - Deed.SameMoment && e.Time <= t + d.Late)));
            if (found is not { } time)
            {
                var near = candidates.Count == 0
                    ? $"{first} never happened after row {row}"
                    : $"at {Show(candidates[0] - anchor)}, where {first} happened, {string.Join(", ", deeds.Where(d => !events.Any(e => d.Matches(e) && Math.Abs(e.Time - candidates[0]) <= d.Late)))} did not";
                Assert.Fail($"row {row + 1} of the table after {anchorName} did not happen: {near}.\n{What(deeds.Skip(1).FirstOrDefault() ?? first, events)}");
                return times;
            }
            times.Add(time - anchor);
            after = time + Deed.SameMoment;
        }
        return times;
    }

    /// <summary>The same stretch seen from the first time <paramref name="deed"/> happens in it.</summary>
    public TimelineView From(Deed deed)
    {
        var first = Events.FirstOrDefault(deed.Matches) ?? throw new InvalidOperationException($"{deed} never happened after {anchorName}");
        return new TimelineView(all, $"{deed} ({Show(first.Time - anchor)} after {anchorName})", first.Time, end);
    }

    private string What(Deed deed, IReadOnlyList<PlayEvent> events)
    {
        var on = events.Where(e => e.IsOn(deed.Object) || (deed is SoundDeed s && e is SoundStarted heard && s.IsClip(heard.Clip))).Take(40).ToList();
        return on.Count == 0
            ? $"Nothing happened to {deed.Object} after {anchorName}."
            : $"What happened to {deed.Object} (seconds after {anchorName}):\n  " + string.Join("\n  ", on.Select(e => $"{Show(e.Time - anchor)}  {e}"));
    }

    private static string Show(double seconds) => string.Create(CultureInfo.InvariantCulture, $"{seconds:0.###} s");
}
