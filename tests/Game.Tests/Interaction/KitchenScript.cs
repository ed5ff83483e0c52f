/*
 * Runs a kitchen scene as a chain in which each finished task starts the sequence that offers the
 * next. OnStart brings in the flour; the drop actions for flour and sugar move the used item away
 * and bring in the following one; the stir meter, advanced by Update, ends the mixer stage through
 * its last trigger. After that the cream area is switched on, and first_cream leads to the win.
 * The drag settings come from the static table, while the meter is held per script instance.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Interaction.Meters;
using BusyFingers.Game.Kit;
using BusyFingers.Game.Cake;

namespace BusyFingers.Game.Tests.Interaction;

/// <summary>
/// The robot kitchen's scene script, written only with the kit's verbs, the way every scene script is: flour and sugar dropped
/// into the bowl, a stirred batter, a wiped cream area, then the win sequence and the next button.
/// </summary>
internal sealed class KitchenScript : SceneScript
{
    public static readonly DropZone BowlZone = new(-1.2f, 1.2f, -0.4f, 1.8f);
    public static readonly Vector2 HandRest = new(-1.2f, -3.6f);
    public static readonly Vector3 FlourAt = new(-1.9f, -4.2f, 0f);
    public static readonly Vector3 SugarAt = new(1.9f, -4.2f, 0f);
    public static readonly Vector3 MixerAt = new(0.73f, -0.16f, 0f);

    /// <summary>
    /// Reads BowlZone and HandRest while it is being built, so both must be declared above it:
    /// static initialisers run from top to bottom.
    /// </summary>
    private static readonly DropTable Table = new()
    {
        new DropEntry("Flour")
        {
            Zone = BowlZone,
            Action = "flour_drag",
            OnPress = [DragStep.ParkHint("Flour_Hand", HandRest, "fh_id", "fhr_id"), DragStep.RotateTo("Flour_Hand", new Vector3(0f, 0f, 38.885f), 0.1f)],
            OnMiss = [DragStep.ReplayHint("Flour_Hand", "fh_id", "fhr_id")],
        },
        new DropEntry("Sugar") { Zone = BowlZone, Action = "sugar_drag" },
        new DropEntry("Mixer") { LoopSound = "Mixer_Sound", Clamps = DragClamp.Box(0.14f, 1.81f, -0.16f, 0.7f) },
    };

    /// <summary>
    /// Triggers are listed by rising stroke count: at 4 the batter fades to half, and at 8
    /// StirringDone fades it to full and ends the stage. The lambdas receive the script as an
    /// argument, so one static array serves every instance.
    /// </summary>
    private static readonly StirTrigger<KitchenScript>[] Strokes =
    [
        new(4, s => s.Fade("Batter", 0.5f, 0.5f)),
        new(8, s => s.StirringDone()),
    ];

    /// <summary>The stir item, set by the scene file.</summary>
    public ISceneObject? obj = null;
    public float threshold = 0.5f;
    public readonly StirMeter<KitchenScript> meter = new(Strokes);

    protected override DropTable Drops => Table;

    protected override void OnStart()
    {
        Table.Check(Game);
        StartSequence(Begin());
    }

    /// <summary>
    /// Runs from the start of the scene, well before sugar_wait calls meter.Start, so the meter has
    /// to accept updates while it is not yet started.
    /// </summary>
    public override void Update(float deltaTime) => meter.Update(this);

    private IEnumerable<Wait> Begin()
    {
        yield return Wait(0.5f);
        Enter("Flour", FlourAt, Ease.OutBack);
        yield return Wait(0.3f);
        // The hint tweens start before the flour is offered, and their ids must match those in the
        // Flour entry, which parks and replays them.
        HintSwing("Flour_Hand", new Vector3(-0.6f, -2.9f, 0f), 0.7f, "fh_id").SetEase(Ease.Linear);
        HintRock("Flour_Hand", new Vector3(0f, 0f, 12.952f), 0.7f, "fhr_id");
        Offer("Flour");
    }

    public void flour_drag()
    {
        Sound("Add");
        Move("Flour", 1.2f, 1.6f);
        Rotate("Flour", 80f);
        StartSequence(flour_wait());
    }

    private IEnumerable<Wait> flour_wait()
    {
        yield return Wait(0.5f);
        // The slide out lasts 0.5 s and the wait after it is as long, so the sugar enters once the
        // flour has left. It is offered about 1.3 s after the drop (0.5 + 0.5 + 0.3).
        Move("Flour", 6f, 1.6f, 0.5f, Ease.Linear);
        win_sound_play();
        yield return Wait(0.5f);
        Enter("Sugar", SugarAt, Ease.OutBack);
        yield return Wait(0.3f);
        Offer("Sugar");
    }

    public void sugar_drag()
    {
        Sound("Add");
        Move("Sugar", 1.2f, 1.6f);
        StartSequence(sugar_wait());
    }

    private IEnumerable<Wait> sugar_wait()
    {
        yield return Wait(0.5f);
        Move("Sugar", -6f, 1.6f, 0.5f, Ease.Linear);
        // Shorter than the 0.5 s slide above, so the mixer starts to enter while the sugar is
        // still leaving.
        yield return Wait(0.3f);
        Enter("Mixer", MixerAt, Ease.OutBack);
        yield return Wait(0.3f);
        Offer("Mixer");
        // Stirring is measured from here on, in the same step that makes the mixer draggable.
        meter.Start(Required(obj, nameof(obj)), threshold);
    }

    private void StirringDone()
    {
        Fade("Batter", 1f, 0.5f);
        // The eighth stroke can come while the mixer is still held, so the loop is stopped here
        // and not left to the release.
        StopSound("Mixer_Sound");
        StartSequence(mixer_wait());
    }

    private IEnumerable<Wait> mixer_wait()
    {
        yield return Wait(0.5f);
        Move("Mixer", 0.74f, 7.41f);
        yield return Wait(0.3f);
        Enter(CreamNames.Knife, 1.58f, -0.21f, Ease.OutBack);
        yield return Wait(0.3f);
        // The wiping parts are switched on together, about 1.1 s after the stirring ends (0.5 +
        // 0.3 + 0.3), when the knife has been sent in.
        Shown("Colliders", true);
        var cream = Find("Cream1");
        cream.Touch!.Enabled = true;
        cream.GetBehaviour<DabPainter>()!.enabled = true;
        Find(CreamNames.Knife).GetBehaviour<FollowMouse>()!.enabled = true;
    }

    public void first_cream() => StartSequence(first_cream_wait());

    private IEnumerable<Wait> first_cream_wait()
    {
        yield return Wait(0.3f);
        Win();
    }

    public IEnumerator<Wait> next_btn()
    {
        yield return Wait(0.2f);
        Game.Scenes.Load(1);
    }
}
