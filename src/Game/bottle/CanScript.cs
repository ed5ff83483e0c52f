/*
 * Turns a press on a can into a single pop of its cap. Attached must run first, because it stores
 * the owner, game and body that Tap hands to CapPop. Tap makes sure the cap has a body, and on the
 * first tap passes the values chosen by Row to CapPop.Pop, which does the rest.
 */
using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Bottle;

/// <summary>A can: the first tap pops its cap sideways off the top with a fizz; a can never bursts.</summary>
public sealed class CanScript : IBehaviour, IPointerHandler
{
    public ISceneObject? bottleCap;
    public ISceneObject? capPos;
    public int forceForBottleCap = 5;
    public int forceForBottle = 5;
    public ISceneObject? bubbleParticlesLeft;
    public ISceneObject? bubbleParticlesRight;
    public IAnimator? animator;
    public string canOpenSound = "Can_Sound";
    public CanDirections bottleDirections;
    public IBody2D? rb_bottle;
    public bool oneTimeOnly;

    private ISceneObject? owner;
    private IGame? game;

    public void Attached(ISceneObject owner, IGame game)
    {
        this.owner = owner;
        this.game = game;
        rb_bottle = owner.Body;
        animator ??= owner.Animator;
    }

    public void PointerDown(PointerEvent e) => Tap();

    public void PointerDrag(PointerEvent e) { }

    public void PointerUp(PointerEvent e) { }

    public void Tap()
    {
        if (bottleCap is not { IsDestroyed: false } cap || capPos == null)
        {
            return;
        }
        // This must come before Pop, which skips the impulse without a word when the cap has no
        // body.
        CapPop.GiveBody(cap);
        if (oneTimeOnly)
        {
            return;
        }
        CapPop.Pop(game!, owner!, cap, capPos, rb_bottle, animator, canOpenSound, Row());
        oneTimeOnly = true;
    }

    private PopRow Row()
    {
        // LevelBuilder turns capPos so that both cases lift the cap. With a tilt of 30 and a force
        // of 5, a left can's right axis is about (-0.87, 0.5), giving (-4.33, 2.5); a right can's
        // is (-0.87, -0.5), which the minus sign turns into (4.33, 2.5).
        var right = CapPop.Right(capPos!);
        return bottleDirections == CanDirections.Left
            ? new(right * forceForBottleCap, new Vector2(-1f, 0f) * forceForBottle, 1, bubbleParticlesLeft, new Vector2(-0.2f, 0.68f))
            : new(-right * forceForBottleCap, new Vector2(1f, 0f) * forceForBottle, 1, bubbleParticlesRight, new Vector2(0.2f, 0.68f));
    }
}
