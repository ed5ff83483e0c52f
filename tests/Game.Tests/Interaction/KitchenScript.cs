using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Tests.Interaction;

/// <summary>
/// The robot kitchen's scene script, written the way the game's scene scripts are: flour and sugar dropped
/// into the bowl, a stirred batter, a wiped cream area, then the win sequence and the next button.
/// </summary>
internal sealed class KitchenScript : SceneScript
{
    public static readonly DropZone BowlZone = new(-1.2f, 1.2f, -0.4f, 1.8f);
    public static readonly Vector2 HandRest = new(-1.2f, -3.6f);
    public static readonly Vector3 FlourAt = new(-1.9f, -4.2f, 0f);
    public static readonly Vector3 SugarAt = new(1.9f, -4.2f, 0f);
    public static readonly Vector3 MixerAt = new(0.73f, -0.16f, 0f);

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

    private static readonly StirTrigger<KitchenScript>[] Strokes =
    [
        new(4, s => s.Game.Tweens.Fade(s.Find("Batter"), 0.5f, 0.5f)),
        new(8, s => s.StirringDone()),
    ];

    /// <summary>The stir item, set by the scene file.</summary>
    public ISceneObject? obj = null;
    public float threshold = 0.5f;
    public readonly StirMeter<KitchenScript> meter = new(Strokes);

    protected override void OnStart()
    {
        Table.Check(Game);
        StartSequence(Begin());
    }

    public override void Update(float deltaTime) => meter.Update(this);

    private IEnumerator<Wait> Begin()
    {
        yield return Wait(0.5f);
        Enter("Flour", FlourAt);
        yield return Wait(0.3f);
        HintHand.Swing(Game, "Flour_Hand", new Vector3(-0.6f, -2.9f, 0f), 0.7f, "fh_id").SetEase(Ease.Linear);
        HintHand.Rock(Game, "Flour_Hand", new Vector3(0f, 0f, 12.952f), 0.7f, "fhr_id");
        Game.MakeDraggable("Flour", Table);
    }

    public void flour_drag()
    {
        SceneSounds.Play(Game, "Add");
        Game.Tweens.MoveLocal(Find("Flour"), new Vector3(1.2f, 1.6f, 0f), 0.3f);
        Game.Tweens.RotateLocal(Find("Flour"), new Vector3(0f, 0f, 80f), 0.3f);
        StartSequence(flour_wait());
    }

    private IEnumerator<Wait> flour_wait()
    {
        yield return Wait(0.5f);
        Game.Tweens.MoveLocal(Find("Flour"), new Vector3(6f, 1.6f, 0f), 0.5f).SetEase(Ease.Linear);
        win_sound_play();
        yield return Wait(0.5f);
        Enter("Sugar", SugarAt);
        yield return Wait(0.3f);
        Game.MakeDraggable("Sugar", Table);
    }

    public void sugar_drag()
    {
        SceneSounds.Play(Game, "Add");
        Game.Tweens.MoveLocal(Find("Sugar"), new Vector3(1.2f, 1.6f, 0f), 0.3f);
        StartSequence(sugar_wait());
    }

    private IEnumerator<Wait> sugar_wait()
    {
        yield return Wait(0.5f);
        Game.Tweens.MoveLocal(Find("Sugar"), new Vector3(-6f, 1.6f, 0f), 0.5f).SetEase(Ease.Linear);
        yield return Wait(0.3f);
        Enter("Mixer", MixerAt);
        yield return Wait(0.3f);
        Game.MakeDraggable("Mixer", Table);
        meter.Start(obj!, threshold);
    }

    private void StirringDone()
    {
        Game.Tweens.Fade(Find("Batter"), 1f, 0.5f);
        SceneSounds.Stop(Game, "Mixer_Sound");
        StartSequence(mixer_wait());
    }

    private IEnumerator<Wait> mixer_wait()
    {
        yield return Wait(0.5f);
        Game.Tweens.MoveLocal(Find("Mixer"), new Vector3(0.74f, 7.41f, 0f), 0.3f);
        yield return Wait(0.3f);
        Enter(CreamNames.Knife, new Vector3(1.58f, -0.21f, 0f));
        yield return Wait(0.3f);
        Find("Colliders").SetActive(true);
        var cream = Find("Cream1");
        cream.Touch!.Enabled = true;
        cream.GetBehaviour<DabPainter>()!.enabled = true;
        Find(CreamNames.Knife).GetBehaviour<FollowMouse>()!.enabled = true;
    }

    public void first_cream() => StartSequence(first_cream_wait());

    private IEnumerator<Wait> first_cream_wait()
    {
        yield return Wait(0.3f);
        WinSequence.Play(Game);
    }

    public IEnumerator<Wait> next_btn()
    {
        yield return Wait(0.2f);
        Game.Scenes.Load(1);
    }

    public void win_sound_play() => WinSequence.win_sound_play(Game);

    private void Enter(string item, Vector3 at)
    {
        Game.Tweens.MoveLocal(Find(item), at, 0.3f).SetEase(Ease.OutBack);
        SceneSounds.Play(Game, "Entry_Sound");
    }
}
