using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Cues;

namespace BusyFingers.Game.Bottle;

/// <summary>
/// A cap: no body until its bottle or can is first tapped, then a small bouncy disc that collects the
/// stars it touches and is removed by destroyer zones once popped. It counts as in play while it flies;
/// a cap resting for a moment, or gone off the stage, is spent.
/// </summary>
public sealed class BottleCap : IBehaviour, IContactHandler
{
    /// <summary>How long a cap must lie still before it counts as resting.</summary>
    public const float RestSeconds = 0.5f;
    private const float RestSpeed = 0.15f;
    private const float StageHalfWidth = 3.3f;
    private const float StageHalfHeight = 5.5f;

    public ISceneObject? starPickUpEffect;
    public string pickUpStar = "Star_Sound";
    public string goneSound = "Gone_Sound";
    public float radius = 0.2f;
    public float mass = 1f;
    public float gravityScale = 0.35f;
    public float bounce = 0.45f;

    private ISceneObject? owner;
    private IGame? game;
    private float stillFor;

    public void Attached(ISceneObject owner, IGame game)
    {
        this.owner = owner;
        this.game = game;
    }

    /// <summary>True from the first tap until the cap lies still, leaves the stage or is removed.</summary>
    public bool InPlay =>
        owner is { IsDestroyed: false, Body: not null } cap && stillFor < RestSeconds
        && MathF.Abs(cap.Position.X) < StageHalfWidth && MathF.Abs(cap.Position.Y) < StageHalfHeight;

    public void GiveBody()
    {
        if (owner is not { Body: null } cap)
        {
            return;
        }
        var body = cap.AddBody(BodyKind.Dynamic);
        body.AddCircle(radius, friction: 0.3f, restitution: bounce);
        body.Mass = mass;
        body.GravityScale = gravityScale;
    }

    public void FixedUpdate(float step)
    {
        if (owner?.Body is { } body)
        {
            stillFor = body.Velocity.Length() < RestSpeed ? stillFor + step : 0f;
        }
    }

    public void ContactBegin(ISceneObject other)
    {
        if (owner is not { IsDestroyed: false } cap || other.IsDestroyed)
        {
            return;
        }
        if (other.Tag == BottleTags.Star)
        {
            CollectStar(other);
        }
        if (other.Tag == BottleTags.Destroyer && cap.Parent is { } parent && game!.Settings.GetInt(parent.Name) == 1)
        {
            game.Scenes.Destroy(cap);
            if (Bottle_GameManager.instance is { } manager)
            {
                manager.bottleCapsDestroied++;
            }
            PlayIfAny(goneSound);
        }
    }

    private void CollectStar(ISceneObject star)
    {
        if (Bottle_GameManager.instance is { } manager)
        {
            manager.starsCollect++;
        }
        if (starPickUpEffect != null)
        {
            var effect = game!.Scenes.Instantiate(starPickUpEffect);
            effect.Position = new Vector3(star.Position.X, star.Position.Y, 0f);
            effect.SetActive(true);
            effect.Particles?.Play();
        }
        game!.Scenes.Destroy(star);
        SceneSounds.Play(game, pickUpStar);
    }

    private void PlayIfAny(string sound)
    {
        if (game!.Scenes.Find(sound)?.Audio is { } audio)
        {
            audio.Play();
        }
    }
}
