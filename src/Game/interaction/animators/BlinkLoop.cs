using BusyFingers.Engine;

namespace BusyFingers.Game.Interaction.Animators;

/// <summary>
/// A frame loop on the object's own sprite: wait <see cref="time"/>, show frame i, for every frame of
/// <see cref="animArray"/>; then start over when <see cref="loop"/> is set, otherwise keep the last frame.
/// It starts the first time it runs switched on (scenes may carry it switched off), and
/// <c>statCardAnimation</c> starts it over from the first frame. While switched off it holds its frame;
/// removing the component ends the loop.
/// </summary>
public abstract class BlinkLoop : IBehaviour
{
    public string[] animArray = [];

    /// <summary>Seconds per frame.</summary>
    public float time = 0.5f;

    public bool loop;

    public bool enabled = true;

    private IGame? game;
    private ISceneObject? owner;
    private bool started;
    private bool attached;

    // Each start of the loop gets a new number; an older loop that sees a newer number ends.
    private int run;

    public void Attached(ISceneObject owner, IGame game)
    {
        this.owner = owner;
        this.game = game;
        attached = true;
    }

    public void Detached() => attached = false;

    public void Update(float deltaTime)
    {
        if (enabled && !started)
        {
            statCardAnimation();
        }
    }

    public void statCardAnimation()
    {
        if (game == null)
        {
            return;
        }
        started = true;
        game.Time.StartSequence(Frames(++run));
    }

    private IEnumerator<Wait> Frames(int myRun)
    {
        do
        {
            for (var i = 0; i < animArray.Length; i++)
            {
                yield return new Wait(time);
                while (!enabled && Alive(myRun))
                {
                    yield return Wait.NextFrame;
                }
                if (!Alive(myRun))
                {
                    yield break;
                }
                owner!.AddSprite(animArray[i]);
            }
        }
        while (loop && animArray.Length > 0 && Alive(myRun));
    }

    private bool Alive(int myRun) => attached && myRun == run && owner is { IsDestroyed: false };
}
