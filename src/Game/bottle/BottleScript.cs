using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Bottle;

/// <summary>
/// A bottle: the first tap pops its cap in the bottle's direction with a burst of bubbles and a small push
/// back on the bottle; later taps only count, and the third bursts the bottle, leaving its cap behind.
/// A bottle whose cap has been removed ignores taps.
/// </summary>
public sealed class BottleScript : IBehaviour, IPointerHandler
{
    public const int BurstTaps = 3;

    public ISceneObject? bottleCap;
    public ISceneObject? capPos;
    public int forceForBottleCap = 5;
    public int forceForBottle = 5;
    public ISceneObject? bubbleParticlesUp;
    public ISceneObject? bubbleParticlesDown;
    public ISceneObject? bubbleParticlesLeft;
    public ISceneObject? bubbleParticlesRight;
    public ISceneObject? burstEffect1;
    public ISceneObject? burstEffect2;
    public ISceneObject? burstEffect3;
    public ISceneObject? colorBurstEffect;
    public IAnimator? animator;
    public string capOpenSound = "Pop_Sound";
    public string burstSound = "Burst_Sound";
    public BottleDirections bottleDirections;
    public IBody2D? rb_bottle;
    public bool oneTimeOnly;
    public int bottleDestroyCounter;

    /// <summary>The drop sprite in the bottle's own colour, which the colour burst throws.</summary>
    public string? burstTexture;

    private ISceneObject? owner;
    private IGame? game;
    private bool burst;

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
        if (bottleCap is not { IsDestroyed: false } cap || capPos == null || burst)
        {
            return; // its cap is gone: nothing more happens to this bottle
        }
        CapPop.GiveBody(cap);
        bottleDestroyCounter++;
        if (oneTimeOnly)
        {
            return;
        }
        CapPop.Pop(game!, owner!, cap, capPos, rb_bottle, animator, capOpenSound, Row());
        oneTimeOnly = true;
    }

    public void Update(float deltaTime)
    {
        if (!burst && bottleDestroyCounter >= BurstTaps)
        {
            Burst();
        }
    }

    private PopRow Row()
    {
        var up = CapPop.Up(capPos!);
        var force = forceForBottleCap;
        var push = forceForBottle;
        return bottleDirections switch
        {
            BottleDirections.Up => new(up * force, new Vector2(-1f, 0f) * push, 1, bubbleParticlesUp, new Vector2(0f, 1f)),
            BottleDirections.Down => new(up * force, new Vector2(-1f, 0f) * push, 4, bubbleParticlesDown, new Vector2(0f, -1f)),
            BottleDirections.Left => new(-up * force, new Vector2(1f, 0f) * push, 2, bubbleParticlesLeft, new Vector2(-1f, 0f)),
            _ => new(up * force, new Vector2(-1f, 0f) * push, 3, bubbleParticlesRight, new Vector2(1f, 0f)),
        };
    }

    /// <summary>The cap stays where it is with no parent; the bottle goes, and its burst effects take its place.</summary>
    private void Burst()
    {
        burst = true;
        var at = owner!.Position;
        bottleCap?.SetParent(null, keepWorldPosition: true);
        game!.Scenes.Destroy(owner);
        Spawn(burstEffect1, at, null);
        Spawn(burstEffect2, at, null);
        Spawn(burstEffect3, at, null);
        Spawn(colorBurstEffect, at, burstTexture);
        if (game.Scenes.Find(burstSound)?.Audio is { } sound)
        {
            sound.Play();
        }
    }

    private void Spawn(ISceneObject? template, Vector3 at, string? texture)
    {
        if (template == null)
        {
            return;
        }
        var effect = game!.Scenes.Instantiate(template);
        effect.Position = new Vector3(at.X, at.Y, 0f);
        effect.SetActive(true);
        if (effect.Particles is { } particles)
        {
            if (texture != null)
            {
                particles.Texture = texture;
            }
            particles.Play();
        }
    }
}
