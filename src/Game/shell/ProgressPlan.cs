using BusyFingers.Engine;

namespace BusyFingers.Game.Shell;

/// <summary>
/// The progress animation that the boot scene, the loading screen and the slime loading screen share:
/// an initial wait, then four steps moving the bar mask "DepthMask" and the three dots along local x.
/// </summary>
public sealed record ProgressPlan(float InitialWait, params ProgressStep[] Steps)
{
    private const string Bar = "DepthMask";

    public static readonly ProgressPlan LoadingScreen = new(0.5f,
        new ProgressStep(2f, new ProgressMove(Bar, 1.18f, 0.5f), new ProgressMove("Dot1", 0.95f, 0.3f, Ease.OutBack)),
        new ProgressStep(2f, new ProgressMove(Bar, 2.5f, 0.5f)),
        new ProgressStep(1.5f, new ProgressMove("Dot2", 1.31f, 0.3f, Ease.OutBack), new ProgressMove(Bar, 3.44f, 0.5f)),
        new ProgressStep(0.5f, new ProgressMove("Dot3", 1.7f, 0.3f, Ease.OutBack), new ProgressMove(Bar, 5.16f, 0.5f)));

    public static readonly ProgressPlan Boot = new(0.5f,
        new ProgressStep(1f, new ProgressMove(Bar, 1.18f, 0.5f), new ProgressMove("Dot1", 0.95f, 0.3f, Ease.OutBack)),
        new ProgressStep(1.5f, new ProgressMove(Bar, 2.5f, 0.5f)),
        new ProgressStep(1.5f, new ProgressMove("Dot2", 1.31f, 0.3f, Ease.OutBack), new ProgressMove(Bar, 3.44f, 0.5f)),
        new ProgressStep(1.5f, new ProgressMove("Dot3", 1.7f, 0.3f, Ease.OutBack), new ProgressMove(Bar, 5.16f, 0.5f)));

    public static readonly ProgressPlan SlimeLoading = new(0.5f,
        new ProgressStep(1.5f, new ProgressMove(Bar, 0.69f, 0.5f, Ease.Linear)),
        new ProgressStep(1.5f, new ProgressMove("Dot1", 0.37f, 0.5f, Ease.OutBounce), new ProgressMove(Bar, 1.55f, 0.5f, Ease.Linear)),
        new ProgressStep(1.5f, new ProgressMove("Dot2", 0.54f, 0.5f, Ease.OutBounce), new ProgressMove(Bar, 2.44f, 0.5f, Ease.Linear)),
        new ProgressStep(0.5f, new ProgressMove("Dot3", 0.71f, 0.5f, Ease.OutBounce), new ProgressMove(Bar, 4.81f, 0.5f, Ease.Linear)));

    /// <summary>The animation as a step sequence; the caller adds its end action after it.</summary>
    public IEnumerator<Wait> Play(IGame game)
    {
        yield return new Wait(InitialWait);
        foreach (var step in Steps)
        {
            foreach (var move in step.Moves)
            {
                game.Tweens.MoveLocalX(game.Scenes.Get(move.Target), move.X, move.Duration).SetEase(move.Ease);
            }
            yield return new Wait(step.Wait);
        }
    }

    /// <summary>Seconds from the start to the end action.</summary>
    public float Length => InitialWait + Steps.Sum(s => s.Wait);
}
