using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Kit;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Cake;

/// <summary>
/// Cake scene 2: the knife spreads cream over the bottom layer, then over both layers once the top one is on
/// (two coverage meters), seven kit parts are dragged onto the creamed cake in two batches, and the child picks
/// the kit's colour, which leads on to cake scene 3.
/// </summary>
public sealed partial class Scene2_Script : SceneScript
{
    /// <summary>The second cream area's cells, carrying the second coverage meter; inactive until the first cream is done (set in the scene).</summary>
    public ISceneObject? col2;

    /// <summary>Kit parts placed so far, 0 to 7.</summary>
    public int sum;

    /// <summary>The second batch of parts has been offered.</summary>
    public bool helper;

    /// <summary>The colour choice has started.</summary>
    public bool helper2;

    /// <summary>The creamy swish that sounds while the finger spreads.</summary>
    private const string SpreadSound = "Spread_Sound";

    private bool spreadSounding;
    private FollowMouse? knife;

    protected override DropTable Drops => Scene2_Drag;

    protected override void OnStart()
    {
        // The cream meters count within one visit, so a second cake in the same run starts them afresh.
        var gm = GameManager.Instance;
        gm.Raycast = 0;
        gm.CountRay = 0;
        gm.Raycast2 = 0;
        gm.CountRay2 = 0;
        var tool = Find(CreamNames.Knife);
        knife = tool.GetBehaviour<FollowMouse>() ?? throw Missing(tool, nameof(FollowMouse));
        StartSequence(Begin());
    }

    public override void Update(float deltaTime)
    {
        SoundTheSpreading();
        WatchBatches();
    }

    private IEnumerable<Wait> Begin()
    {
        yield return Wait(0.5f);
        Enter("Cake1", 0f, -1.25f, Ease.OutBounce);
        yield return Wait(0.3f);
        Enter(CreamNames.Knife, 1.58f, -0.21f);
        yield return Wait(0.3f);
        Knife.enabled = true;
        Find("Colliders").GetBehaviour<RayCastCount>()!.enabled = true;
        Shown("Cream1", true);
        TouchOn("Cream1", true);
        Shown("Rotate_Object", true);
    }

    /// <summary>The first coverage meter completed: the top layer comes on for the second cream.</summary>
    public void first_cream() => StartSequence(FirstCream());

    /// <summary>The second coverage meter completed: the shelf with the first kit parts comes in.</summary>
    public void second_cream() => StartSequence(SecondCream());

    private IEnumerable<Wait> FirstCream()
    {
        SetOrder("Cake1_1", 8);
        SetOrder("Cream1", 9);
        win_sound_play();
        Sparkle();
        yield return Wait(0.3f);
        Enter("Cake2", 0f, -0.45f, Ease.OutBounce);
        yield return Wait(0.3f);
        Required(col2, nameof(col2)).SetActive(true);
        Shown("Cream2", true);
        TouchOn("Cream2", true);
        Knife.enabled = true;
    }

    private IEnumerable<Wait> SecondCream()
    {
        yield return Wait(0.3f);
        Move("Bar", 0f, -3.88f, ease: Ease.OutBack);
        win_sound_play();
        Sparkle();
        yield return Wait(0.3f);
        Shown("Rotate_Object", false);
        Enter("First_Walk", 0f, 0f);
        yield return Wait(0.3f);
        foreach (var part in FirstBatch)
        {
            Offer(part.Name);
        }
    }

    /// <summary>The knife's following, switched on for each cream and off by each meter's completion.</summary>
    private FollowMouse Knife => knife!;

    /// <summary>While the knife follows a finger that is down, the cream swishes; it stops when the finger lifts or the cream is done.</summary>
    private void SoundTheSpreading()
    {
        var spreading = Game.Input.PointerDown && Knife.enabled;
        if (spreading == spreadSounding)
        {
            return;
        }
        spreadSounding = spreading;
        if (spreading)
        {
            Sound(SpreadSound);
        }
        else
        {
            StopSound(SpreadSound);
        }
    }
}
