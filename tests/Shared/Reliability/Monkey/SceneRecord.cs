namespace BusyFingers.Reliability.Monkey;

/// <summary>What the monkey saw of one scene over a run: how it came in and went out, and how long it played there.</summary>
public sealed class SceneRecord(int index, string name)
{
    public int Index { get; } = index;
    public string Name { get; } = name;

    /// <summary>How the scene was entered: "start" for an episode that began there, else "from Home by tap Button Play_Button".</summary>
    public SortedSet<string> Entries { get; } = new(StringComparer.Ordinal);

    /// <summary>How the scene was left: "to Loading by tap Button cake_btn", "to Cake2 by itself".</summary>
    public SortedSet<string> Exits { get; } = new(StringComparer.Ordinal);

    public int Visits { get; set; }
    public double Seconds { get; set; }

    /// <summary>The longest stretch of play here in which nothing reacted to the finger.</summary>
    public double LongestUnanswered { get; set; }

    /// <summary>Entries compared with the warm-up ones for growth.</summary>
    public int Reentries { get; set; }

    public bool EnteredByRoute => Entries.Any(e => e != "start");
}
