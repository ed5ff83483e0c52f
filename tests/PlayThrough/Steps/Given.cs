using BusyFingers.Platform.Runtime;

namespace BusyFingers.PlayThrough.Steps;

/// <summary>
/// Sets up, in the middle of a play-through, what a scene it does not play would have done (cake scene 1 leaving the
/// key to cake scene 2 for a second cake); named by what it stands for. It runs on the game's own thread.
/// </summary>
public sealed record Given(string Description, Action<GameRuntime> Arrange) : Step
{
    public override string Describe() => $"given {Description}";

    public override void Play(StepContext c) => c.Player.Read(rt =>
    {
        Arrange(rt);
        return true;
    });
}
