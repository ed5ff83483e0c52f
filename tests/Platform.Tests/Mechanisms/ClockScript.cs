using BusyFingers.Engine;

namespace BusyFingers.Platform.Tests.Mechanisms;

/// <summary>
/// Something on every kind of game time: a tween, a timed wait, a repeating call, frame updates and a body
/// sliding at one unit a second, so a test can read how much game time each has seen.
/// </summary>
public sealed class ClockScript : ISceneScript
{
    private IGame game = null!;

    public ISceneObject Slider { get; private set; } = null!;
    public ISceneObject Slid { get; private set; } = null!;
    public double? WaitEndedAt { get; private set; }
    public int Repeats { get; private set; }
    public double UpdateSeconds { get; private set; }

    public void Start(IGame game)
    {
        this.game = game;
        Slider = game.Scenes.Create("Slider");
        game.Tweens.MoveLocalX(Slider, 1f, 1f).SetEase(Ease.Linear);
        Slid = game.Scenes.Create("Slid");
        var body = Slid.AddBody(BodyKind.Dynamic);
        body.AddBox(System.Numerics.Vector2.One);
        body.GravityScale = 0f;
        body.Velocity = new System.Numerics.Vector2(1f, 0f);
        game.Time.Repeat(() => Repeats++, 0.1f, 0.1f);
        game.Time.StartSequence(TimedWait());
    }

    public void Update(float deltaTime) => UpdateSeconds += deltaTime;

    /// <summary>Stops game time for one frame and starts it again at the speed it had, as an advert pause does.</summary>
    public IEnumerator<Wait> PauseOneFrame()
    {
        var scale = game.Time.TimeScale;
        game.Time.TimeScale = 0f;
        yield return Wait.NextFrame;
        game.Time.TimeScale = scale;
    }

    private IEnumerator<Wait> TimedWait()
    {
        yield return new Wait(0.25f);
        WaitEndedAt = game.Time.Now;
    }
}
