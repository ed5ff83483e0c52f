namespace BusyFingers.PlayThrough.Recording;

/// <summary>
/// A step the player took: its number (from 1), its name, the game time it began and ended, and the moment it
/// took effect: the frame of its press for a press or a tap, of its release for a drag, else where it ended.
/// </summary>
public sealed record StepRecord(int Number, string Name, double Start, double Effect, double End);
