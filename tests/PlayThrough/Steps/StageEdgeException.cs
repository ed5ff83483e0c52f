using BusyFingers.PlayThrough.Stage;

namespace BusyFingers.PlayThrough.Steps;

/// <summary>Sprites cut by the stage edge where a child would see them.</summary>
public sealed class StageEdgeException(string when, IReadOnlyList<EdgeFault> faults)
    : Exception($"{when}, the stage edge cuts {faults.Count} sprite(s):\n  " + string.Join("\n  ", faults))
{
    public IReadOnlyList<EdgeFault> Faults => faults;
}
