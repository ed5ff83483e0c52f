using BusyFingers.PlayThrough.Players;

namespace BusyFingers.PlayThrough.Steps;

/// <summary>An assertion about the scene at this moment, named by what it checks.</summary>
public sealed record Check(string Description, Action<PlayView> Assertion) : Step
{
    public override string Describe() => $"check {Description}";

    public override void Play(StepContext c) => c.Read(v =>
    {
        Assertion(v);
        return true;
    });
}
