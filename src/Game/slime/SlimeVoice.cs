using BusyFingers.Engine;

namespace BusyFingers.Game.Slime;

/// <summary>
/// The slime's sounds, heard from its soft body: a squish on every press, drawn from a few takes and never the same
/// one twice running, each a little louder or softer; a soft pop when a long hold lets go; a plop when it lands or
/// bumps a side, as loud as the hit was hard. Sounds of one kind are spaced a little apart, so a child squishing
/// fast for minutes hears a soft patter rather than a rattle.
/// </summary>
public sealed class SlimeVoice : IBehaviour
{
    public static readonly string[] Squishes = ["Squish_Sound1", "Squish_Sound2", "Squish_Sound3"];
    public const string LetGoSound = "Let_Go_Sound";
    public const string PlopSound = "Plop_Sound";

    private const float Gap = 0.09f;
    private const float LongHold = 0.35f;

    private IGame? game;
    private ISoftBody? body;
    private int presses;
    private int impacts;
    private bool held;
    private double heldSince;
    private double lastSquish = double.NegativeInfinity;
    private double lastPlop = double.NegativeInfinity;
    private int lastTake = -1;

    public void Attached(ISceneObject owner, IGame attachedGame)
    {
        game = attachedGame;
        body = owner.GetBehaviour<ISoftBody>();
        if (body != null)
        {
            presses = body.Presses;
            impacts = body.Impacts;
        }
    }

    public void Update(float deltaTime)
    {
        if (body == null || game == null)
        {
            return;
        }
        var now = game.Time.Now;
        if (body.Presses != presses)
        {
            presses = body.Presses;
            heldSince = now;
            if (now - lastSquish >= Gap)
            {
                lastSquish = now;
                Play(NextTake(), game.Random.Range(0.8f, 1f));
            }
        }
        if (held && !body.IsHeld && now - heldSince >= LongHold)
        {
            Play(LetGoSound, 0.9f);
        }
        held = body.IsHeld;
        if (body.Impacts != impacts)
        {
            impacts = body.Impacts;
            if (!held && now - lastPlop >= Gap)
            {
                lastPlop = now;
                Play(PlopSound, Math.Clamp(body.LastImpactSpeed / 8f, 0.3f, 1f));
            }
        }
    }

    private string NextTake()
    {
        if (lastTake < 0)
        {
            lastTake = game!.Random.Range(0, Squishes.Length);
            return Squishes[lastTake];
        }
        var take = game!.Random.Range(0, Squishes.Length - 1);
        if (take >= lastTake)
        {
            take++; // any take but the last one
        }
        lastTake = take;
        return Squishes[take];
    }

    private void Play(string sound, float loudness)
    {
        if (game!.Scenes.Find(sound)?.Audio is { } audio)
        {
            audio.Volume = loudness;
            audio.Play();
        }
    }
}
