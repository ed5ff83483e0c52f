using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Kit;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Cake;

/// <summary>
/// Cake scene 4: the powder from scene 3 is poured into the lipstick mould, the mould bakes in the oven and comes
/// out holding lipsticks in the picked colour, and a shiner bottle pours gloss over them. The next button leads
/// through the loading screen to cake scene 5.
/// </summary>
public sealed partial class Scene4_Script : SceneScript
{
    private const string Mould = "Lipstick_Mold";

    /// <summary>The baking bar; its second child is the marker that moves along local x (set in the scene).</summary>
    public ISceneObject? bar;

    private static readonly PourPlan<Scene4_Script> PlatePour = new()
    {
        Pourer = "Plate",
        Particles = ["Plate_Particle"],
        Sound = "Flour_Sound",
        Duration = 2.5f,
        Fills = [new("Mold_Color", Vector3.One), new("Plate_Color", new Vector3(0f, 0f, 1f))],
        WinAt = PourMoment.StreamEnd,
        SparkleAt = PourMoment.StreamEnd,
        Leave = ("Plate", new Vector3(-7.24f, -1.43f, 0f), 0.3f, Ease.OutQuad),
        Then = _ => { }, // the oven comes next, in the same step
    };

    protected override DropTable Drops => Scene4_Drag;

    protected override void OnStart() => StartSequence(Begin());

    private IEnumerable<Wait> Begin()
    {
        SetSpriteIfAny("Plate_Color", ChosenColour.Of("_P"));
        yield return Wait(0.3f);
        Enter("Plate", -1.39f, -1.27f);
        yield return Wait(0.3f);
        Enter(Mould, 1.54f, -0.43f);
        yield return Wait(0.3f);
        Offer("Plate");
    }

    public void plate_drag()
    {
        Move("Plate", 0.04f, 2.03f);
        Rotate("Plate", new Vector3(0f, 0f, -30f), 0.3f);
        Sound("Add");
        StartSequence(plate_wait());
    }

    /// <summary>The plate pours its powder into the mould, leaves, and the oven comes in.</summary>
    private IEnumerable<Wait> plate_wait()
    {
        SetMaterial("Plate_Particle", ChosenColour.Of("_Material"));
        SetSpriteIfAny("Mold_Color", ChosenColour.Of("_Plate"));
        foreach (var step in Pour(PlatePour))
        {
            yield return step;
        }
        Move(Mould, 2.37f, -1.11f);
        yield return Wait(0.2f);
        Enter("Oven", -0.39f, 0.62f);
        yield return Wait(0.3f);
        HintRock("Hand_Indication1", DoorRock, 0.5f, "h1_ind");
        ButtonOn(ClosedDoor, true);
    }

    public void lipstick_mold_drag()
    {
        Move(Mould, -0.79f, -0.31f);
        Scale(Mould, 0.6f, 0.6f, 0.3f);
        Sound("Add");
        StartSequence(mold_wait());
    }

    /// <summary>The mould joins the oven, which settles in the middle; the open door waits to be shut.</summary>
    private IEnumerable<Wait> mold_wait()
    {
        yield return Wait(0.3f);
        Parent(Mould, "Oven");
        Move("Oven", 0.1f, -0.14f);
        win_sound_play();
        Sparkle();
        yield return Wait(0.3f);
        ButtonOn(OpenDoor, true);
    }

    public void shinner_drag()
    {
        Move("Bottle", 1.14f, 1.27f);
        Rotate("Bottle", new Vector3(0f, 0f, 50f), 0.3f);
        Sound("Add");
        StartSequence(bottle_wait());
    }

    /// <summary>The shiner pours over the lipsticks from the right, then turns and pours from the left, and the scene is won.</summary>
    private IEnumerable<Wait> bottle_wait()
    {
        yield return Wait(0.3f);
        PlayParticles("Bottle_Particle");
        Sound("Flour_Sound");
        Fade("Lipstick_Shiner", 1f, 2f);
        Move("Bottle", 1.147f, 0.724f, 0.5f);
        yield return Wait(0.5f);
        Move("Bottle", 1f, 1.824f, 0.5f);
        yield return Wait(0.5f);
        Move("Bottle", -1.136f, 1.843f, 0.3f);
        Rotate("Bottle", new Vector3(0f, 180f, 50f), 0.4f);
        yield return Wait(0.4f);
        Move("Bottle", -1.079f, 0.775f, 0.5f);
        yield return Wait(0.5f);
        StopParticles("Bottle_Particle");
        StopSound("Flour_Sound");
        win_sound_play();
        Sparkle();
        yield return Wait(0.3f);
        Rotate("Bottle", new Vector3(0f, 180f, 0f), 0.2f);
        yield return Wait(0.2f);
        Move("Bottle", -4.47f, -1.06f);
        yield return Wait(0.3f);
        Win();
    }

    public IEnumerator<Wait> next_btn()
    {
        yield return Wait(0.2f);
        Navigation.ViaLoadingScreen(Game, SceneKeys.Scene5);
    }
}
