using BusyFingers.Engine;
using BusyFingers.Game.Kit.Panels;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Studio;

/// <summary>
/// The makeup studio: a face made up in seven categories, each chosen from its item panel. Lipstick, blush-on and
/// mascara take a colour, then their tool is rubbed over the zone until enough coverage dots are gone; lenses and
/// eyebrows apply at once; earrings and the necklace fly from the finger into their slots. Once every category has
/// been applied the next button lights up and leads on to the dress-up. Choices are remembered for the next visit
/// (shown again, though every category must be applied again), and locked items open with a rewarded video.
/// The tables of what each category does are in the other parts of this class.
/// </summary>
public sealed partial class Brand_Makeup_Simple : StudioScene
{
    // The seven item panels, the list in each, the row of category buttons, the frame that holds the open panel,
    // the category tab on it and the UI layer (set in the scene).
    public ISceneObject? lipstick_panel, blushon_panel, maskara_panel, lens_panel, eye_brow_panel, earing_panel, necklace_panel;
    public IScrollView? lipstick_scroll, blushon_scroll, maskara_scoll, lens_scroll, eye_brow_scroll, earing_scroll, necklace_scroll;
    public ISceneObject? buttons_panel, main_panel, level_panel, canvas;

    // The sprite lists, named by the rules of their panels ("lips-" + item and so on).
    public string[] lipstick_panel_array = [], blushon_panel_array = [], maskara_panel_array = [], lens_panel_array = [];
    public string[] eye_brow_panel_array = [], earing_panel_array = [], necklace_panel_array = [];
    public string[] lipstick_array = [], maskara_array = [];

    /// <summary>What item placement copies for earrings and necklaces.</summary>
    public ISceneObject? earing_inst, necklace_inst;

    /// <summary>The coverage dots of the lips, the cheeks and the lashes.</summary>
    public ISceneObject? lips_collider, blushon_collider, eye_lash_collider;

    /// <summary>The locked items of each panel.</summary>
    public ISceneObject[] lipstick_ads = [], blushon_ads = [], earing_ads = [], lens_ads = [], maskara_ads = [], necklace_ads = [], eye_broe_ads = [];

    /// <summary>Each category has been applied (this visit).</summary>
    public bool lips_helper, blushon_helper, maskara_helper, lens_helper, eye_brow_helper, earing_helper, necklace_helper;

    /// <summary>Dots rubbed away since the colour in use was chosen.</summary>
    public int lips_count, blushon_count, maskara_count;

    /// <summary>The item name of the colour in use for each tool.</summary>
    public string lips_contain = "", blushon_contain = "", maskara_contain = "";

    /// <summary>The copy placed last (an earring or a necklace).</summary>
    public ISceneObject? Obj_1;

    /// <summary>Where the photo button saves; empty: the screenshots folder.</summary>
    public string photo_folder = "";

    protected override void OnStart()
    {
        ButtonOf(PauseMenu.PauseButton).Enabled = true;
        var categories = Required(buttons_panel, nameof(buttons_panel));
        categories.SetActive(true);
        for (var i = 0; i < categories.ChildCount; i++)
        {
            Nudge(categories.GetChild(i)); // the first step; they stop once a panel hides them
        }
        RestoreChoices();
        RestoreUnlocks();
        StartSequence(ShutPauseMenu());
    }

    public override void Update(float deltaTime)
    {
        for (var i = 0; i < RubCategories.Count; i++) // every frame: no enumerator
        {
            CheckCoverage(RubCategories[i]);
        }
        if (!main_helper && lips_helper && blushon_helper && maskara_helper && lens_helper && eye_brow_helper && earing_helper && necklace_helper)
        {
            Complete();
        }
    }

    public void next_btn()
    {
        button_sound_play();
        Navigation.ViaLoadingScreen(Game, SceneKeys.Dressup);
    }
}
