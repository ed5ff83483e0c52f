using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Kit;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Slime;

/// <summary>
/// The slime chooser: the three recipe pictures jump into place one after another, and pressing one (live from
/// the start, jumps or not) bursts a sparkle on it, keeps the recipe in <see cref="Slime_GameManager"/> and opens
/// the slime loading screen half a second later. Two quick presses both run; the first to finish its wait loads,
/// with the recipe pressed last. Choosing is the puzzle here, so nothing nudges.
/// </summary>
public sealed class Slime_Selection_Script : SceneScript
{
    public const string Burst = "Button_Particle";

    /// <summary>Each recipe picture, where it jumps to, where the burst goes when it is pressed, and the recipe it keeps.</summary>
    public static readonly (string Picture, Vector2 JumpTo, Vector2 BurstAt, int Recipe)[] Recipes =
    [
        ("Glitter_Slime", new(-1.78f, -0.86f), new(-1.92f, -1.31f), 1),
        ("Rainbow_Slime", new(1.87f, -0.91f), new(1.77f, -1.2f), 2),
        ("Fluffy_Slime", new(0.04f, 1.14f), new(0.03f, 0.82f), 3),
    ];

    protected override bool Nudges => false;

    protected override void OnStart() => StartSequence(JumpIn());

    private IEnumerator<Wait> JumpIn()
    {
        yield return Wait(0.3f);
        for (var i = 0; i < Recipes.Length; i++)
        {
            var (picture, to, _, _) = Recipes[i];
            Game.Tweens.JumpLocal(Find(picture), new Vector3(to, 0f), 1f, 1, 0.3f).SetEase(Ease.OutBack);
            if (i < Recipes.Length - 1)
            {
                yield return Wait(0.3f);
            }
        }
    }

    public IEnumerator<Wait> glitter_btn() => Choose(0);

    public IEnumerator<Wait> rainbow_btn() => Choose(1);

    public IEnumerator<Wait> fluffy_btn() => Choose(2);

    private IEnumerator<Wait> Choose(int row)
    {
        var (_, _, burstAt, recipe) = Recipes[row];
        Find(Burst).LocalPosition = new Vector3(burstAt, 0f);
        PlayParticles(Burst);
        Slime_GameManager.Instance.slime_type = recipe;
        yield return Wait(0.5f);
        Game.Scenes.Load(BuildIndex.SlimeLoading);
    }
}
