using BusyFingers.Engine;

namespace BusyFingers.Game.Bottle;

/// <summary>The fader: when its animator's "FadeAway" turns true, a soft veil fades in over the level.</summary>
public sealed class FaderScript : IBehaviour
{
    public float alpha = 0.5f;
    public float seconds = 0.5f;

    private ISceneObject? owner;
    private IGame? game;
    private bool faded;

    public void Attached(ISceneObject owner, IGame game)
    {
        this.owner = owner;
        this.game = game;
    }

    public void Update(float deltaTime)
    {
        if (!faded && owner?.Animator?.GetBool(BottleTags.FadeAway) == true)
        {
            faded = true;
            game!.Tweens.Fade(owner, alpha, seconds);
        }
    }
}
