/*
 * Gathers the figures of a run and prints them. The counters are plain properties raised from
 * outside, and MonkeyEpisode.Play adds its episode and game seconds even when the episode ends in
 * a fault, so one report can span many episodes. Scene and Count create their entries on first
 * use, and Summary and NotLeft only read what has been gathered.
 */
using System.Globalization;
using System.Text;

namespace BusyFingers.Reliability.Monkey;

/// <summary>The figures of a monkey run: what it did, where it went, and the limits it watched.</summary>
public sealed class MonkeyReport
{
    /// <summary>
    /// Keyed by build index; the sorting gives Summary its order of scenes.
    /// </summary>
    public SortedDictionary<int, SceneRecord> Scenes { get; } = [];
    public SortedDictionary<string, int> Moves { get; } = new(StringComparer.Ordinal);
    public int Episodes { get; set; }
    public long Frames { get; set; }
    /// <summary>
    /// Game time, summed over episodes; WallSeconds is the divisor for the frame rate in Summary.
    /// </summary>
    public double Seconds { get; set; }
    public double WallSeconds { get; set; }
    public int Interstitials { get; set; }
    public int Rewarded { get; set; }
    public int GateOpenings { get; set; }
    public int GateKeys { get; set; }
    public int Loads { get; set; }
    public float FarthestBody { get; set; }
    public float FastestBody { get; set; }
    public int SoftBodies { get; set; }
    /// <summary>
    /// Starts at infinity so that any measured area is smaller; Summary leaves the area line out
    /// while SoftBodies is 0.
    /// </summary>
    public float SmallestSoftArea { get; set; } = float.PositiveInfinity;
    public float LargestSoftArea { get; set; }

    /// <summary>Times the soft bodies' own guards stepped in (a folding ring, an area out of its band) without the watch seeing a fault.</summary>
    public int SoftRescues { get; set; }

    /// <summary>
    /// The name is used only when the record is created; a later call with the same index returns
    /// the first record and ignores its name.
    /// </summary>
    public SceneRecord Scene(int index, string name)
    {
        if (!Scenes.TryGetValue(index, out var record))
        {
            record = new SceneRecord(index, name);
            Scenes.Add(index, record);
        }
        return record;
    }

    /// <summary>
    /// A move not seen before counts from 0, so its first call stores 1.
    /// </summary>
    public void Count(string move) => Moves[move] = Moves.GetValueOrDefault(move) + 1;

    /// <summary>Scenes of <paramref name="indices"/> the run never left, or never entered at all.</summary>
    public IEnumerable<string> NotLeft(IEnumerable<int> indices) =>
        indices.Where(i => !Scenes.TryGetValue(i, out var r) || r.Exits.Count == 0)
            .Select(i => Scenes.TryGetValue(i, out var r) ? $"{r.Name} ({i})" : $"index {i} (never entered)");

    public string Summary()
    {
        var text = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        // The floor of 1e-9 avoids a division by zero when no wall time has been set.
        text.AppendLine(c, $"{Episodes} episodes, {Seconds / 60:0.0} game minutes, {Frames} frames in {WallSeconds:0.0} s wall ({Frames / Math.Max(WallSeconds, 1e-9):0} frames/s), {Loads} scene loads");
        text.AppendLine(c, $"moves: {string.Join(", ", Moves.Select(m => $"{m.Key} {m.Value}"))}");
        text.AppendLine(c, $"cards: {Interstitials} interstitials, {Rewarded} rewarded; parents' check opened {GateOpenings} times, {GateKeys} pad keys pressed, never passed");
        text.AppendLine(c, $"bodies: farthest {FarthestBody:0.0} units from the centre, fastest {FastestBody:0.0} units/s");
        if (SoftBodies > 0)
        {
            text.AppendLine(c, $"soft bodies: {SoftBodies} watched, area between {SmallestSoftArea:0.00} and {LargestSoftArea:0.00} of rest, never inverted; their guards stepped in {SoftRescues} times");
        }
        // A scene counts as left once it has at least one exit, the same test NotLeft uses.
        text.AppendLine(c, $"scenes: {Scenes.Count} entered, {Scenes.Values.Count(s => s.Exits.Count > 0)} left, {Scenes.Values.Sum(s => s.Reentries)} re-entries checked for growth");
        foreach (var s in Scenes.Values)
        {
            text.AppendLine(c, $"  {s.Index,3} {s.Name,-13} visits {s.Visits,4}, {s.Seconds,7:0} s, longest unanswered {s.LongestUnanswered,4:0} s");
            // At most six entries are printed, and More gives the number held back.
            text.AppendLine(c, $"      in:  {string.Join("; ", s.Entries.Take(6))}{More(s.Entries.Count)}");
            text.AppendLine(c, $"      out: {string.Join("; ", s.Exits.Take(6))}{More(s.Exits.Count)}");
        }
        return text.ToString();
    }

    /// <summary>
    /// For 8 it returns "; and 2 more"; for 6 or fewer, nothing. The 6 must match the Take(6) in
    /// Summary.
    /// </summary>
    private static string More(int count) => count > 6 ? $"; and {count - 6} more" : "";
}
