using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Interaction.Meters;
using BusyFingers.Game.Kit;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Cake;

/// <summary>
/// Cake scene 6: the melted butter from the pan is poured into a bowl, then a box of borax; the child picks one of
/// five colours (as often as they like, the last tap counts) and pours its bottle in; a hundred and twenty strokes
/// of the spoon turn it into the coloured mixture. The colour is kept for the scenes after.
/// </summary>
public sealed partial class Scene6_Script : SceneScript
{
    /// <summary>The spoon whose strokes the stir meter counts (set in the scene).</summary>
    public ISceneObject? obj;

    /// <summary>Stroke length along x (the scene may set another).</summary>
    public float threshold = 0.3f;

    /// <summary>The progress bar; its second child is the marker (set in the scene).</summary>
    public ISceneObject? bar;

    /// <summary>Stirring is finished: the mixture stops bubbling.</summary>
    public bool mixture_helper;

    /// <summary>Counts the spoon's strokes and turns the layers into the mixture.</summary>
    public readonly StirMeter<Scene6_Script> Stir = new(StirSteps);

    protected override DropTable Drops => Scene6_Drag1;

    protected override void OnStart() => StartSequence(Begin());

    public override void Update(float deltaTime) => Stir.Update(this);

    private IEnumerable<Wait> Begin()
    {
        yield return Wait(0.5f);
        Enter("Bowl", 0f, 0.49f);
        yield return Wait(0.3f);
        Enter("Plate", -1.44f, 1.58f);
        yield return Wait(0.3f);
        Offer("Plate");
    }

    // Drop actions: each moves the item over the bowl, tilts it to pour and starts its step.

    public void plate_drag()
    {
        Move("Plate", -1.96f, 0.66f);
        Rotate("Plate", -40f);
        Sound("Add");
        StartSequence(Pour(PlatePour));
    }

    public void borax_drag()
    {
        Move("Borax", 1.61f, 1.85f);
        Rotate("Borax", 70f);
        Sound("Add");
        StartSequence(Pour(BoraxPour));
    }

    public void color_drag(ISceneObject bottle)
    {
        Move(bottle, new System.Numerics.Vector3(1.69f, 1.98f, 0f));
        Rotate(bottle, new System.Numerics.Vector3(0f, 0f, 120f), 0.3f);
        Sound("Add");
        StartSequence(color_wait(bottle));
    }

    private IEnumerable<Wait> color_wait(ISceneObject bottle)
    {
        SetSpriteIfAny("Color_in_Bowl", KitColours.Named("_Bowl"));
        foreach (var step in Pour(ColourPour(bottle)))
        {
            yield return step;
        }
    }

    /// <summary>The colour pour ends here: the spoon is offered with its stirring arrow and the bar.</summary>
    private void OfferSpoon()
    {
        SetSpriteIfAny("Mixture_in_Bowl", KitColours.Named("_Mix1"));
        Offer("Spoon");
        Stir.Start(Required(obj, nameof(obj)), threshold);
        Required(bar, nameof(bar)).SetActive(true);
        Shown("Rotate_Object", true);
    }

    public IEnumerator<Wait> next_btn()
    {
        yield return Wait(0.2f);
        Navigation.ViaLoadingScreen(Game, SceneKeys.Scene7);
    }
}
