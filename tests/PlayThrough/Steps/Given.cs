using BusyFingers.PlayThrough.Players;

namespace BusyFingers.PlayThrough.Steps;

/// <summary>
/// Puts the game in a state a run starts from, as an earlier scene would have left it (a scene key, a colour
/// chosen before): run on the game at this moment, like a check, but for setting rather than asserting.
/// </summary>
public sealed record Given(string Description, Action<PlayView> Arrange) : Step
{
    public override string Describe() => $"given {Description}";

    public override void Play(StepContext c) => c.Read(v =>
    {
        Arrange(v);
        return true;
    });
}
