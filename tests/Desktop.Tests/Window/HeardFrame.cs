namespace BusyFingers.Desktop.Tests.Window;

/// <summary>One frame of a paced run: where the wave capture had got to when it began, and the clips then playing.</summary>
public sealed record HeardFrame(long Sample, IReadOnlySet<string> Clips);
