using BusyFingers.Engine;

namespace BusyFingers.Game.Shell.Promo;

/// <summary>
/// Paces a promotion holder: each time its object comes into view the run's counter goes up by one, and only every
/// <see cref="interval"/>-th time is <see cref="cPObject"/> shown (the counter then starts over). An interval of 0 or
/// less shows nothing, with one log line, rather than dividing by zero.
/// </summary>
public sealed class CPShow : IBehaviour
{
    public ISceneObject? cPObject;
    public int interval = 1;

    private IGame? game;
    private long lastFrame = -2;

    public void Attached(ISceneObject owner, IGame game) => this.game = game;

    public void Update(float deltaTime)
    {
        var frame = game!.Time.FrameCount;
        if (frame != lastFrame + 1)
        {
            CameIntoView();
        }
        lastFrame = frame;
    }

    private void CameIntoView()
    {
        if (interval <= 0)
        {
            game!.Log.Info($"promotion pacing: an interval of {interval} shows nothing");
            cPObject?.SetActive(false);
            return;
        }
        var counter = ++ShowManager.Instance.counter;
        var show = counter % interval == 0;
        if (show)
        {
            ShowManager.Instance.counter = 0;
        }
        cPObject?.SetActive(show);
    }
}
