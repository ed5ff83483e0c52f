using System.Globalization;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Recording;

namespace BusyFingers.PlayThrough.Tables;

/// <summary>Where a scene's table test reads its timeline: from a step on, and the sounds section by section.</summary>
public static class TimelineTables
{
    /// <summary>The timeline from the moment the named step took effect to the end of the run.</summary>
    public static TimelineView After(this PlayTimeline timeline, string step) =>
        new(timeline.Events, $"\"{step}\"", timeline.Step(step).Effect, double.PositiveInfinity);

    /// <summary>The timeline from one step's effect up to (not including) another's.</summary>
    public static TimelineView Between(this PlayTimeline timeline, string from, string to) =>
        new(timeline.Events, $"\"{from}\"", timeline.Step(from).Effect, timeline.Step(to).Effect);

    /// <summary>
    /// Every sound from the first section's step to the end of the run, in order: each section lists exactly the
    /// clips heard from its step's effect until the next section's step, with their times since its step (a sound
    /// is heard within a frame after its time).
    /// </summary>
    public static void SoundsAre(this PlayTimeline timeline, params Heard[] sections) => SoundsAre(timeline, timeline.Sounds, sections);

    /// <summary>
    /// As <see cref="SoundsAre(PlayTimeline, Heard[])"/> for one scene of a run that plays several: the last section
    /// ends where the step <paramref name="until"/> took effect (the next scene starting), and the clips whose times
    /// physics decides (things landing) are left out, for the table to check on their own.
    /// </summary>
    public static void SoundsUntilAre(this PlayTimeline timeline, string until, IReadOnlyList<string> unpinnedClips, params Heard[] sections)
    {
        var end = timeline.Step(until).Effect;
        var unpinned = unpinnedClips.Select(static c => new SoundDeed(c)).ToList();
        SoundsAre(timeline, [.. timeline.Sounds.Where(s => s.Time < end - Deed.SameMoment && !unpinned.Any(u => u.IsClip(s.Clip)))], sections);
    }

    private static void SoundsAre(PlayTimeline timeline, IReadOnlyList<SoundStarted> sounds, Heard[] sections)
    {
        var starts = sections.Select(s => timeline.Step(s.Step).Effect).ToList();
        for (var i = 1; i < sections.Length; i++)
        {
            Assert.True(starts[i] >= starts[i - 1], $"the section after \"{sections[i].Step}\" comes before the one after \"{sections[i - 1].Step}\"");
        }
        for (var i = 0; i < sections.Length; i++)
        {
            var start = starts[i];
            var end = i + 1 < starts.Count ? starts[i + 1] : double.PositiveInfinity;
            var heard = sounds.Where(s => s.Time >= start - Deed.SameMoment && s.Time < end - Deed.SameMoment).ToList();
            var expected = sections[i].Sounds;
            var same = heard.Count == expected.Length && expected.Select((x, k) =>
                new SoundDeed(x.Clip).IsClip(heard[k].Clip) && heard[k].Time - start >= x.At - Deed.SameMoment && heard[k].Time - start <= x.At + Finger.FrameSeconds + Deed.SameMoment).All(static ok => ok);
            if (!same)
            {
                Assert.Fail($"the sounds after \"{sections[i].Step}\" differ from the table.\n  expected: "
                    + string.Join(", ", expected.Select(static x => Show(x.Clip, x.At)))
                    + "\n  heard:    " + string.Join(", ", heard.Select(s => Show(s.Clip, s.Time - start))));
            }
        }
    }

    private static string Show(string clip, double at) => string.Create(CultureInfo.InvariantCulture, $"{clip} {at:0.###}");
}
