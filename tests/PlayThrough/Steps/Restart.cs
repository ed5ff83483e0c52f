using System.Globalization;

namespace BusyFingers.PlayThrough.Steps;

/// <summary>
/// The game is closed and opened again at a build index: everything a run holds starts afresh, and only what the game
/// stored in its settings is still there, as after a child comes back the next day.
/// </summary>
public sealed record Restart(int At) : Step
{
    public override string Describe() => string.Create(CultureInfo.InvariantCulture, $"restart the game at build index {At}");

    public override void Play(StepContext c)
    {
        if (c.Finger.IsDown)
        {
            c.Finger.Release();
        }
        c.Player.Restart(At);
    }
}
