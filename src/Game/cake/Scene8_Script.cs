using BusyFingers.Engine;
using BusyFingers.Game.Kit;
using BusyFingers.Game.Kit.Panels;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Cake;

/// <summary>
/// Cake scene 8: the baked kit is dressed up. The kit base and the lipstick come in wearing the colours chosen in cake
/// scenes 6 and 2, then seven item panels open one after another: box, kit part 1, kit part 2, lipstick 1, lipstick 2,
/// nail polish and plank. A pressed item flies from the finger onto the cake and settles there with a win sound and a
/// sparkle; another item of the same panel takes its place; the step's next button opens the next panel. Everything
/// placed lies inside "Cake_Container", which the last next button keeps alive into cake scene 9. The tables of the
/// steps are in the other parts of this class.
/// </summary>
public sealed partial class Scene8_Script : SceneScript
{
    public const string CakeContainer = "Cake_Container";
    public const string MainKit = "Main_Kit";
    public const string MainLipstick = "Main_Lipstick";
    public const string DecorateSound = "Decorate";
    public const string HomeButton = "Home_Button";

    // The seven item panels, hidden at first, and the lists of the five that scroll (set in the scene).
    public ISceneObject? box_panel, kit1_panel, kit2_panel, lipstick1_panel, lipstick2_panel, nail_polish_panel, plank_panel;
    public IScrollView? kit1_scroll, kit2_scroll, lipstick1_scroll, lipstick2_scroll, nail_polish_scroll;

    /// <summary>The items of each panel; an item's sprite has the same name as its item button.</summary>
    public string[] box_array = [], kit1_array = [], kit2_array = [], lipstick1_array = [], lipstick2_array = [], nail_polish_attay = [], plank_array = [];

    /// <summary>What item placement copies for each panel.</summary>
    public ISceneObject? box_inst, kit1_inst, kit2_inst, lipstick1_inst, lipstick2_inst, nail_polish_inst, plank_inst;

    /// <summary>The copy placed last.</summary>
    public ISceneObject? Obj_1;

    /// <summary>The step whose panel is open and whose items may still bring its next button; none while moving on.</summary>
    private DecorStep? opened;

    /// <summary>The kit base's sprite: the colour of cake scene 6 followed by "_Kit" ("Pink_Kit").</summary>
    public static string KitSprite => GameManager.Instance.b_color + "_Kit";

    /// <summary>The lipstick's sprite: the colour of cake scene 2 followed by "_Lipstick" ("Blue_Lipstick").</summary>
    public static string LipstickSprite => GameManager.Instance.color + "_Lipstick";

    protected override void OnStart() => StartSequence(Begin());

    /// <summary>The kit and the lipstick put on their colours and come in; decorating begins with the box panel.</summary>
    private IEnumerable<Wait> Begin()
    {
        yield return Wait(0.3f);
        WearIfAny(MainKit, KitSprite);
        WearIfAny(MainLipstick, LipstickSprite);
        ShowLipstickInCases();
        yield return Wait(0.3f);
        Enter(MainKit, 0.876f, -0.051f);
        yield return Wait(0.3f);
        Enter(MainLipstick, -0.605f, 1.007f);
        yield return Wait(0.3f);
        Sound(DecorateSound);
        Open(Box);
    }

    /// <summary>The chosen colour's picture, when there is one; without, the object keeps its own colour rather than vanish.</summary>
    private void WearIfAny(string name, string sprite)
    {
        if (Game.Resources.HasSprite(sprite))
        {
            SetSprite(name, sprite);
        }
        else
        {
            Game.Log.Info($"cake scene 8 has no picture \"{sprite}\"; {name} keeps its own");
        }
    }

    /// <summary>Plays "Button1" ... "Button5", one drawn at random.</summary>
    internal void button_sound() => ButtonClicks.Play(Game);

    /// <summary>
    /// The lipstick panel's cases are shown on the child's own lipstick: each item's "Bullet" wears the lipstick's sprite
    /// (its own colour when none was chosen).
    /// </summary>
    private void ShowLipstickInCases()
    {
        var items = Required(lipstick1_scroll?.Content, nameof(lipstick1_scroll));
        var sprite = SpriteOf(Find(MainLipstick)).Sprite;
        for (var i = 0; i < items.ChildCount; i++)
        {
            if (items.GetChild(i).FindChild("Bullet") is { } bullet)
            {
                SpriteOf(bullet).Sprite = sprite;
            }
        }
    }
}
