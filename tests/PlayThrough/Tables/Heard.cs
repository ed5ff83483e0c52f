namespace BusyFingers.PlayThrough.Tables;

/// <summary>The sounds heard after a step took effect and before the next section's step, by clip, each with its time since the step.</summary>
public sealed record Heard(string Step, params (string Clip, double At)[] Sounds);
