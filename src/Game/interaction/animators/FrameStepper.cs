using BusyFingers.Engine;

namespace BusyFingers.Game.Interaction.Animators;

/// <summary>
/// Shows up to five frames of <see cref="anim_array"/> on another object, 0.5 s apart, then rests until
/// <c>stopanim</c> lets it be started again. A run ends early when the object already shows "Pimple-6".
/// </summary>
public abstract class FrameStepper : IBehaviour
{
    public const string StopSprite = "Pimple-6";

    public string[] anim_array = [];

    /// <summary>A run was started and <c>stopanim</c> has not been called since.</summary>
    public bool helper;

    /// <summary>Asks the running loop to stop.</summary>
    public bool helper2;

    /// <summary>The next frame to show.</summary>
    public int counter;

    private IGame? game;

    public void Attached(ISceneObject owner, IGame game) => this.game = game;

    public void startanimation(ISceneObject other)
    {
        if (helper || game == null)
        {
            return;
        }
        helper = true;
        helper2 = false;
        game.Time.StartSequence(Steps(other));
    }

    public void stopanim()
    {
        helper = false;
        helper2 = true;
    }

    private IEnumerator<Wait> Steps(ISceneObject other)
    {
        while (counter < anim_array.Length && !other.IsDestroyed && other.Sprite?.Sprite != StopSprite)
        {
            other.AddSprite(anim_array[counter]);
            yield return new Wait(0.5f);
            var shown = counter++;
            if (shown == 4)
            {
                helper2 = true;
                counter = 0;
            }
            if (helper2)
            {
                yield break;
            }
        }
    }
}
