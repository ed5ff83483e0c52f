using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Bottle;

/// <summary>
/// The bottle's pop animation, driven by the animator's "BottlePop" value: when it changes, the drawing
/// squashes along the bottle and springs back (the body and cap are left alone, so nothing rebuilds).
/// </summary>
public sealed class BottlePopAnimation : IBehaviour
{
    public ISceneObject? look;

    private IAnimator? animator;
    private IGame? game;
    private int shown;

    public void Attached(ISceneObject owner, IGame game)
    {
        animator = owner.Animator;
        this.game = game;
    }

    public void Update(float deltaTime)
    {
        if (animator == null || look == null)
        {
            return;
        }
        var value = animator.GetInteger(BottleTags.BottlePop);
        if (value == shown)
        {
            return;
        }
        shown = value;
        if (value != 0)
        {
            var target = look;
            var tweens = game!.Tweens;
            tweens.Scale(target, new Vector3(1.18f, 0.8f, 1f), 0.08f).SetEase(Ease.OutQuad)
                .OnComplete(() => tweens.Scale(target, Vector3.One, 0.35f).SetEase(Ease.OutBack));
        }
    }
}
