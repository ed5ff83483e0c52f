using BusyFingers.PlayThrough.Players;

namespace BusyFingers.PlayThrough.Steps;

/// <summary>
/// A moment a child sees: the window saves its picture ("looks" folder, named after the play-through and the look)
/// and checks what the picture must show; both runs then check that the stage edge cuts no sprite but a backdrop.
/// </summary>
public sealed record Look(string Picture, IReadOnlyList<PictureCheck> Checks) : Step
{
    public override string Describe() => $"look {Picture}";

    public override void Play(StepContext c)
    {
        c.Player.Look($"{c.LookPrefix}-{Picture}", Checks);
        c.CheckEdges(null, $"at the look \"{Picture}\"");
    }
}
