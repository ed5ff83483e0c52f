using BusyFingers.Engine;
using BusyFingers.Game.Kit.Panels;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Studio;

/// <summary>
/// The dress-up, after the makeup studio: a dress, a hairstyle and shoes are picked from three item panels. Dresses
/// and hairstyles fly from the finger onto the character and settle, taking the place of the one before; shoes
/// change in place. Once each of the three has been chosen the next button lights up with confetti and leads back
/// to the activity chooser. Earlier choices are remembered but not shown again: each visit starts dressed plainly.
/// </summary>
public sealed class Brand_Dressup_Simple : StudioScene
{
    public ISceneObject? dress_panel, hair_panel, shoes_panel;
    public IScrollView? dress_scroll, hair_scroll, shoes_scroll;

    /// <summary>The items; an item's sprite has the same name as its item button.</summary>
    public string[] dress_panel_array = [], hair_panel_array = [], shoes_panel_array = [];

    /// <summary>What item placement copies for dresses and hairstyles.</summary>
    public ISceneObject? dress_inst, hair_inst;

    public bool dress_helper, hair_helper, shoes_helper;

    /// <summary>The copy placed last.</summary>
    public ISceneObject? Obj_1;

    /// <summary>The sorting order a settled dress or hairstyle takes.</summary>
    public const int SettledOrder = 6;

    public static readonly ItemPanels<Brand_Dressup_Simple> Panels = new(
        new("dress", s => s.dress_panel, s => s.dress_scroll, 1f, 0f, 3f),
        new("hair", s => s.hair_panel, s => s.hair_scroll, 1f, 0f, 4f),
        new("shoes", s => s.shoes_panel, s => s.shoes_scroll, 1f, 0f, 6f));

    public static readonly PlacementRow<Brand_Dressup_Simple> Dress = new("Dress_Container", s => s.dress_inst, s => s.dress_panel_array)
    {
        TemplateField = nameof(dress_inst),
        ScaleEase = Ease.OutBack,
    };

    public static readonly PlacementRow<Brand_Dressup_Simple> Hair = new("Hair_Container", s => s.hair_inst, s => s.hair_panel_array)
    {
        TemplateField = nameof(hair_inst),
        ScaleEase = Ease.OutBack,
    };

    /// <summary>The studio's look as the character wears it here: each remembered choice and the face part that shows it.</summary>
    public static readonly IReadOnlyList<(RememberedChoice Choice, string Shows)> StudioLook =
    [
        (() => ref GameManager.Instance.simple_lipstick, "Girl_Lips"),
        (() => ref GameManager.Instance.simple_blushon, "Girl_Blush"),
        (() => ref GameManager.Instance.simple_eyelash, "Girl_Lashes"),
        (() => ref GameManager.Instance.simple_eyebrow, "Girl_Brows"),
        (() => ref GameManager.Instance.simple_lens, "Girl_Eyes"),
        (() => ref GameManager.Instance.simple_earings, "Girl_Earrings"),
        (() => ref GameManager.Instance.simple_necklace, "Girl_Necklace"),
    ];

    /// <summary>Where the studio's sprites live; the remembered names are their names there.</summary>
    public const string StudioArt = "studio/";

    /// <summary>The category buttons, nudged at the start until each has been chosen from.</summary>
    public static readonly IReadOnlyList<string> CategoryButtons = ["Dress_Icon_Button", "Hair_Icon_Button", "Shoes_Icon_Button"];

    protected override void OnStart()
    {
        WearStudioLook();
        foreach (var button in CategoryButtons)
        {
            Nudge(button);
        }
        StartSequence(ShutPauseMenu());
    }

    /// <summary>The character comes made up as she left the studio; a choice the art does not know leaves her own look.</summary>
    private void WearStudioLook()
    {
        foreach (var (choice, shows) in StudioLook)
        {
            var sprite = StudioArt + choice();
            if (choice().Length > 0 && Game.Resources.HasSprite(sprite))
            {
                var renderer = SpriteOf(shows);
                renderer.Sprite = sprite;
                renderer.Enabled = true;
            }
        }
    }

    public override void Update(float deltaTime)
    {
        if (!main_helper && dress_helper && hair_helper && shoes_helper)
        {
            Complete();
        }
    }

    public void dress_icon_btn() => OpenCategory("dress");

    public void hair_icon_btn() => OpenCategory("hair");

    public void shoes_icon_btn() => OpenCategory("shoes");

    public void dress_panel_work(ISceneObject item)
    {
        Place(Dress, item.Name);
        GameManager.Instance.simple_dress = SpriteList.NameShown(Obj_1!);
        StartSequence(dress_wait());
    }

    public void hair_panel_work(ISceneObject item)
    {
        Place(Hair, item.Name);
        GameManager.Instance.simple_hair = SpriteList.NameShown(Obj_1!);
        StartSequence(hair_wait());
    }

    /// <summary>Shoes change in place; choosing counts even when no sprite matched.</summary>
    public void shoe_panel_work(ISceneObject item)
    {
        button_sound_play();
        var shoes = Find("Shoes");
        if (SpriteList.Find(shoes_panel_array, item.Name) is { } sprite)
        {
            SpriteOf(shoes).Sprite = sprite;
        }
        GameManager.Instance.simple_shoes = SpriteList.NameShown(shoes);
        win_sound_play();
        Chosen(ref shoes_helper, "Shoes_Icon_Button");
    }

    /// <summary>The rate button's press with its click, then the game's store page past the parents' check.</summary>
    public void rt_btn()
    {
        button_sound_play();
        rate_btn();
    }

    public void next_btn()
    {
        button_sound_play();
        Navigation.ViaLoadingScreen(Game, SceneKeys.Selection);
    }

    private IEnumerator<Wait> dress_wait() => Settle("Dress", "Dress_Container", () => Chosen(ref dress_helper, "Dress_Icon_Button"));

    private IEnumerator<Wait> hair_wait() => Settle("Hair", "Hair_Container", () => Chosen(ref hair_helper, "Hair_Icon_Button"));

    private void Chosen(ref bool helper, string button)
    {
        helper = true;
        StopNudging(button);
    }

    private void OpenCategory(string panel)
    {
        button_sound_play();
        Panels.Open(this, panel);
    }

    private void Place(PlacementRow<Brand_Dressup_Simple> row, string item)
    {
        button_sound_play();
        Obj_1 = ItemPlacement.Place(this, row, item);
    }

    /// <summary>
    /// A placed dress or hairstyle settles: the plain one goes, the oldest of those placed goes when there are two or
    /// more (so after quick presses every settle has taken one away and only the newest stays), the new one comes to
    /// the front, and the category is chosen.
    /// </summary>
    private IEnumerator<Wait> Settle(string plain, string container, Action chosen)
    {
        yield return Wait(0.3f);
        SpriteShown(plain, false);
        var placed = Find(container);
        ItemPlacement.KeepNewest(Game, placed);
        if (ItemPlacement.LiveChildren(placed) is [.., var newest])
        {
            SpriteOf(newest).SortingOrder = SettledOrder;
        }
        chosen();
        win_sound_play();
    }
}
