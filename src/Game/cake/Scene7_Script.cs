using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Interaction.Meters;
using BusyFingers.Game.Kit;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Cake;

/// <summary>
/// Cake scene 7: the coloured mixture of cake scene 6 is poured into the main bowl, which bakes in the oven; a stick
/// stirs the baked colour smooth, the main bowl pours it into the makeup kit, and a second stick stirs it there.
/// Every colour picture follows <see cref="GameManager.b_color"/>; entered with no colour chosen, those pictures
/// stay empty and the scene plays on.
/// </summary>
public sealed partial class Scene7_Script : SceneScript
{
    /// <summary>The first stick, stirred in the main bowl (set in the scene).</summary>
    public ISceneObject? obj;

    /// <summary>The second stick, stirred in the kit (set in the scene).</summary>
    public ISceneObject? obj2;

    public float threshold = 0.3f;
    public float threshold2 = 0.3f;

    /// <summary>False while the main bowl is to go into the oven, true once it is to pour into the kit.</summary>
    public bool bowl_helper;

    /// <summary>The progress bar of the bake and of both stirs; its second child is the marker (set in the scene).</summary>
    public ISceneObject? bar;

    /// <summary>The first stick's strokes cross-fade the colour in the main bowl.</summary>
    public readonly StirMeter<Scene7_Script> Stir = new(BowlStirSteps);

    /// <summary>The second stick's strokes cross-fade the colour in the kit.</summary>
    public readonly StirMeter<Scene7_Script> Stir2 = new(KitStirSteps);

    protected override DropTable Drops => Scene7_Drag;

    /// <summary>The main bowl's touch area as the scene file gives it, for its second offer.</summary>
    private (Vector2 Size, Vector2 Center)? mainBowlTouch;

    protected override void OnStart()
    {
        if (Find("Main_Bowl").Touch is { } touch)
        {
            mainBowlTouch = (touch.Size, touch.Center);
        }
        StartSequence(Begin());
    }

    public override void Update(float deltaTime)
    {
        Stir.Update(this);
        Stir2.Update(this);
    }

    private IEnumerable<Wait> Begin()
    {
        SetSpriteIfAny("Mixture_in_Bowl", KitColours.Named("_Mix2"));
        SetSpriteIfAny("Color_in_Bowl", KitColours.Named("_in_Bowl1"));
        yield return Wait(0.3f);
        Enter("Main_Bowl", 0f, -0.94f);
        yield return Wait(0.3f);
        Enter("Bowl", -1.47f, 1.36f);
        yield return Wait(0.3f);
        Offer("Bowl");
    }

    /// <summary>The bowl goes over the main bowl and tips to pour, as every bowl of the kitchen does.</summary>
    public void bowl_drag()
    {
        Move("Bowl", 0.03f, 1.01f);
        Rotate("Bowl", 70f);
        Sound("Add");
        SetMaterial("Bowl_Particle");
        StartSequence(Pour(BowlPour));
    }

    public void main_bowl_drag()
    {
        Move("Main_Bowl", -0.4f, -1.15f);
        Scale("Main_Bowl", 0.8f, 0.8f, 0.3f);
        Sound("Add");
        StartSequence(main_bowl_wait());
    }

    public void main_bowl_drag2()
    {
        Move("Main_Bowl", -0.08f, 0.27f);
        Rotate("Main_Bowl", new Vector3(0f, 0f, -50f), 0.3f);
        Sound("Add");
        SetMaterial("Main_Bowl_Particle");
        SetSpriteIfAny("Kit_Color", KitColours.Named("_in_Kit1"));
        SetSpriteIfAny("Kit_Color2", KitColours.Named("_Kit2"));
        StartSequence(Pour(KitPour));
    }

    /// <summary>The first stir is done: the kit comes in and the main bowl is offered again, to pour over it.</summary>
    private IEnumerator<Wait> stick_wait()
    {
        yield return Wait(0.5f);
        win_sound_play();
        Sparkle();
        HideBar();
        Shown("Rotate_Object", false);
        Move("Stick", 0.34f, 6.77f);
        yield return Wait(0.3f);
        Move("Main_Bowl", -1.48f, -1.03f);
        yield return Wait(0.3f);
        Enter("Kit", 1.78f, -1.87f);
        yield return Wait(0.3f);
        bowl_helper = true;
        OfferMainBowl(KitDrops);
    }

    private IEnumerator<Wait> stick_wait2()
    {
        yield return Wait(0.5f);
        HideBar();
        Shown("Rotate_Object", false);
        Move("Stick2", 0.34f, 6.77f);
        yield return Wait(0.3f);
        Win();
    }

    public IEnumerator<Wait> next_btn()
    {
        yield return Wait(0.2f);
        Navigation.ViaLoadingScreen(Game, SceneKeys.Scene8);
    }

    /// <summary>The pouring streams are drawn in the chosen colour's drops (none chosen: their own look).</summary>
    private void SetMaterial(string emitter) => EmitterOf(emitter).Texture = KitColours.Named("_Material1");

    /// <summary>The bar goes between the bake and each stir, its marker back at the start.</summary>
    private void HideBar()
    {
        Required(bar, nameof(bar)).SetActive(false);
        BarTo(bar, 0f);
    }

    private void StartStirring(StirMeter<Scene7_Script> meter, ISceneObject? stick, string stickName, float strokeLength)
    {
        Offer(stickName);
        meter.Start(stick ?? Find(stickName), strokeLength);
        Required(bar, nameof(bar)).SetActive(true);
        Shown("Rotate_Object", true);
    }
}
