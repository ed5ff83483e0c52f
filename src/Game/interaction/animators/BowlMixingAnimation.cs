using BusyFingers.Engine;

namespace BusyFingers.Game.Interaction.Animators;

/// <summary>
/// Steps another object's sprite through <see cref="animArray"/>, one frame every <see cref="waitInSeconds"/>,
/// while started. Stopping keeps the frame reached, so a later start continues from it; once every frame was
/// shown the repeat keeps running and changes nothing. The finish moves the bowl out and the next one in.
/// </summary>
public sealed class BowlMixingAnimation : IBehaviour
{
    public string[] animArray = [];

    /// <summary>Name of the object whose sprite changes.</summary>
    public string NameOfSprite = "";

    /// <summary>Frame period in seconds.</summary>
    public float waitInSeconds = 0.5f;

    public int limit;
    public int counterOfLimit;

    /// <summary>Ready to start: cleared while the repeat runs.</summary>
    public bool Flag;

    private IGame? game;
    private IRepeatingCall? repeat;

    public void Attached(ISceneObject owner, IGame game)
    {
        this.game = game;
        Flag = true;
        counterOfLimit = 0;
        limit = animArray.Length;
    }

    public void Detached() => repeat?.Cancel();

    public void StartAnimation()
    {
        if (!Flag || game == null)
        {
            return;
        }
        game.Log.Info("5");
        repeat = game.Time.Repeat(Animate, waitInSeconds, waitInSeconds);
        Flag = false;
    }

    public void Animate()
    {
        if (counterOfLimit < limit && game != null)
        {
            game.Scenes.Get(NameOfSprite).AddSprite(animArray[counterOfLimit]);
            counterOfLimit++;
        }
    }

    public void StopAnimation()
    {
        repeat?.Cancel();
        repeat = null;
        Flag = true;
    }

    /// <summary>Only once every frame was shown: 2 s later the old object leaves to world x 20, 2.5 s later the new one glides in.</summary>
    public void CompleteAnimation(string outObj, string inObj, float inObjPosX, float inObjPosY, float moveDuration)
    {
        if (limit != counterOfLimit || game == null)
        {
            return;
        }
        game.Time.StartSequence(Finish(game, outObj, inObj, new System.Numerics.Vector3(inObjPosX, inObjPosY, 0f), moveDuration));
    }

    public void ShakeLayer()
    {
        if (game != null)
        {
            game.Time.StartSequence(Shake(game));
        }
    }

    private static IEnumerator<Wait> Finish(IGame game, string outObj, string inObj, System.Numerics.Vector3 inAt, float duration)
    {
        yield return new Wait(2f);
        game.Tweens.MoveX(game.Scenes.Get(outObj), 20f, duration);
        yield return new Wait(0.5f);
        game.Tweens.MoveLocal(game.Scenes.Get(inObj), inAt, duration);
    }

    private IEnumerator<Wait> Shake(IGame game)
    {
        yield return new Wait(0.5f);
        SetFlip(game, true);
        yield return new Wait(0.5f);
        SetFlip(game, false);
    }

    private void SetFlip(IGame game, bool flip) => game.Scenes.Get(NameOfSprite).AddSprite().FlipX = flip;
}
