namespace BusyFingers.PlayThrough.Steps;

/// <summary>The game closed and opened again at a build index: what it stored is kept, everything else is fresh.</summary>
public sealed record Restart(int BuildIndex) : Step
{
    public override string Describe() => $"restart the game at build index {BuildIndex}";

    public override void Play(StepContext c)
    {
        if (c.Finger.IsDown)
        {
            c.Finger.Release();
        }
        c.Player.Restart(BuildIndex);
        c.MarkEffect();
    }
}
