/*
 * Runs one sequence from Start: after half a second Bowl moves in with its sound, then bowl_anim
 * plays for half a second, is paused, and Flour is sent on its way.
 */
using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Tests.Core;

/// <summary>Plays the three steps of three_steps.json the way a scene script of the game does.</summary>
public sealed class ThreeStepScript : ISceneScript
{
    private IGame game = null!;
    // Set from the scene file.
    public float entryTime;
    public ISceneObject? bowl;

    public int NextPresses { get; private set; }

    public void Start(IGame game)
    {
        // Stored before the sequence starts, because its steps read the field.
        this.game = game;
        game.Time.StartSequence(Steps());
    }

    private IEnumerator<Wait> Steps()
    {
        yield return new Wait(0.5f);
        game.Tweens.MoveLocal(game.Scenes.Get("Bowl"), new Vector3(0.27f, -0.9f, 0), entryTime).SetEase(Ease.Linear);
        game.Scenes.Get("Entry_Sound").Audio!.Play();
        // The same entryTime is the length of the move, so bowl_anim starts as the bowl arrives.
        yield return new Wait(entryTime);
        game.Tweens.Play("bowl_anim");
        yield return new Wait(0.5f);
        game.Tweens.Pause("bowl_anim");
        // Puts the scale back to one, whatever the paused tween left.
        game.Scenes.Get("Bowl").LocalScale = Vector3.One;
        game.Tweens.MoveLocal(game.Scenes.Get("Flour"), new Vector3(-2.27f, -1.72f, 0), 0.3f).SetEase(Ease.OutBack);
    }

    private void next_btn() => NextPresses++;
}
