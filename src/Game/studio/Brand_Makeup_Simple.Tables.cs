/*
 * Describes the makeup studio as static data, so the scene code can walk rows instead of repeating
 * steps for each category. The rows are built once for the type and hold lambdas, which receive
 * the open studio and reach its fields or GameManager's by reference; a write through Applied,
 * Count or Remembered therefore lands in the real field. Update walks RubCategories,
 * RestoreChoices walks Restores and RestoreUnlocks walks Locks. Object names must match the scene,
 * and the container words in Locks also begin the stored keys, so respelling one would lose
 * unlocks already saved.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Kit.Panels;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Studio;

/// <summary>The makeup studio's tables: its panels, its three kinds of category, what is remembered and what is locked.</summary>
public sealed partial class Brand_Makeup_Simple
{
    /// <summary>Where every tool waits while its category is not being rubbed, just off the stage's left edge.</summary>
    public static readonly Vector3 Parked = new(-3.944f, -0.96f, 0f);

    /// <summary>How long the lists glide when a category opens.</summary>
    public const float GlideSeconds = 1.5f;

    /// <summary>
    /// Each row reads its panel and list through the studio it is given, because the scene fills
    /// those fields on an instance while this table belongs to the type. All rows share
    /// GlideSeconds, so changing it alters every list.
    /// </summary>
    public static readonly ItemPanels<Brand_Makeup_Simple> Panels = new(
        new("lipstick", s => s.lipstick_panel, s => s.lipstick_scroll, 0f, 1f, GlideSeconds),
        new("blushon", s => s.blushon_panel, s => s.blushon_scroll, 0f, 1f, GlideSeconds),
        new("maskara", s => s.maskara_panel, s => s.maskara_scoll, 0f, 1f, GlideSeconds),
        new("lens", s => s.lens_panel, s => s.lens_scroll, 0f, 1f, GlideSeconds),
        new("eye_brow", s => s.eye_brow_panel, s => s.eye_brow_scroll, 0f, 1f, GlideSeconds),
        new("earing", s => s.earing_panel, s => s.earing_scroll, 0f, 1f, GlideSeconds),
        new("necklace", s => s.necklace_panel, s => s.necklace_scroll, 0f, 1f, GlideSeconds));

    /// <summary>
    /// The colour goes on Character_Lips, which the dots cut out, and the finished look on
    /// Lips_Again. Restores uses Lips_Again too: the dots are laid afresh at each opening and would
    /// hide a remembered colour on the cut layer. The 36 must not exceed the dots tagged "lips", as
    /// each is counted once per colour; with fewer, the category could never be applied.
    /// </summary>
    public static readonly RubCategory Lipstick = new(MakeupTool.Lipstick, 36, new(-2.62f, -0.96f))
    {
        Dots = s => s.lips_collider,
        DotsField = nameof(lips_collider),
        Faces = s => s.lipstick_panel_array,
        FacePrefix = "lips-",
        ColourLayer = "Character_Lips",
        FinalLayer = "Lips_Again",
        ToolSprites = s => s.lipstick_array,
        ToolPrefix = "lipstick-",
        Applied = s => ref s.lips_helper,
        Count = s => ref s.lips_count,
        Colour = s => ref s.lips_contain,
        Remembered = () => ref GameManager.Instance.simple_lipstick,
    };

    /// <summary>
    /// ToolSprites is left out and stays null, so this tool keeps one look whatever the colour. The
    /// 185 is counted against the cheek dots alone, in blushon_count.
    /// </summary>
    public static readonly RubCategory Blushon = new(MakeupTool.Blush, 185, new(-2.57f, -1.23f))
    {
        Dots = s => s.blushon_collider,
        DotsField = nameof(blushon_collider),
        Faces = s => s.blushon_panel_array,
        FacePrefix = "blush-on-",
        ColourLayer = "Character_Blushon",
        FinalLayer = "Character_Blushon_Again",
        Applied = s => ref s.blushon_helper,
        Count = s => ref s.blushon_count,
        Colour = s => ref s.blushon_contain,
        Remembered = () => ref GameManager.Instance.simple_blushon,
    };

    /// <summary>
    /// Like the lipstick, this tool changes its sprite with the colour. The three rub rows must
    /// stay above RubCategories: static fields initialise in textual order, so a row moved below it
    /// would enter that list as null.
    /// </summary>
    public static readonly RubCategory Maskara = new(MakeupTool.Mascara, 100, new(-2.73f, -0.64f))
    {
        Dots = s => s.eye_lash_collider,
        DotsField = nameof(eye_lash_collider),
        Faces = s => s.maskara_panel_array,
        FacePrefix = "maskara-on-eye-",
        ColourLayer = "Character_Eye_Lash",
        FinalLayer = "Eye_lash_Again",
        ToolSprites = s => s.maskara_array,
        ToolPrefix = "maskara-",
        Applied = s => ref s.maskara_helper,
        Count = s => ref s.maskara_count,
        Colour = s => ref s.maskara_contain,
        Remembered = () => ref GameManager.Instance.simple_eyelash,
    };

    /// <summary>The tool categories in the order their coverage is checked each frame.</summary>
    public static readonly IReadOnlyList<RubCategory> RubCategories = [Lipstick, Blushon, Maskara];

    /// <summary>
    /// No dots or count are needed, since choosing an item is the whole application. "Eyes" is also
    /// the object Restores shows the remembered lens on, so the two names must change together.
    /// </summary>
    public static readonly PickCategory Lens = new("Eyes", "eye-lens-", s => s.lens_panel_array,
        s => ref s.lens_helper, () => ref GameManager.Instance.simple_lens);

    /// <summary>
    /// Works as the lens row does, with its own flag; Update waits for that flag along with the
    /// other six before completing the visit.
    /// </summary>
    public static readonly PickCategory EyeBrow = new("Eye_Brow", "eye-brow-", s => s.eye_brow_panel_array,
        s => ref s.eye_brow_helper, () => ref GameManager.Instance.simple_eyebrow);

    /// <summary>
    /// Character_Earings is where Restores shows the earlier choice, so it is hidden first;
    /// otherwise the old pair would remain beside the newly placed one.
    /// </summary>
    public static readonly PlaceCategory Earing = new("Character_Earings",
        new PlacementRow<Brand_Makeup_Simple>("Earings_Container", s => s.earing_inst, s => s.earing_panel_array)
        {
            TemplateField = nameof(earing_inst),
            Prefix = "earring-",
            Target = new(0.11f, 0.06f),
            ScaleEase = Ease.OutBack,
            EmptyFirst = true,
        },
        s => ref s.earing_helper, () => ref GameManager.Instance.simple_earings);

    /// <summary>
    /// Differs from the earrings only in its names, fields and a lower target, y -2.22 against
    /// 0.06.
    /// </summary>
    public static readonly PlaceCategory Necklace = new("Character_Necklace",
        new PlacementRow<Brand_Makeup_Simple>("Necklace_Container", s => s.necklace_inst, s => s.necklace_panel_array)
        {
            TemplateField = nameof(necklace_inst),
            Prefix = "necklace-",
            Target = new(0.11f, -2.22f),
            ScaleEase = Ease.OutBack,
            EmptyFirst = true,
        },
        s => ref s.necklace_helper, () => ref GameManager.Instance.simple_necklace);

    /// <summary>Each earlier choice and where it shows again when the studio opens: the choice, the list it names a sprite of, the object.</summary>
    public static readonly IReadOnlyList<(RememberedChoice Choice, Func<Brand_Makeup_Simple, string[]> Sprites, string Shows)> Restores =
    [
        (() => ref GameManager.Instance.simple_blushon, s => s.blushon_panel_array, "Character_Blushon_Again"),
        (() => ref GameManager.Instance.simple_lipstick, s => s.lipstick_panel_array, "Lips_Again"),
        (() => ref GameManager.Instance.simple_eyelash, s => s.maskara_panel_array, "Eye_lash_Again"),
        (() => ref GameManager.Instance.simple_eyebrow, s => s.eye_brow_panel_array, "Eye_Brow"),
        (() => ref GameManager.Instance.simple_lens, s => s.lens_panel_array, "Eyes"),
        (() => ref GameManager.Instance.simple_earings, s => s.earing_panel_array, "Character_Earings"),
        (() => ref GameManager.Instance.simple_necklace, s => s.necklace_panel_array, "Character_Necklace"),
    ];

    /// <summary>Each panel's locked items and the container word their stored keys begin with, in the order they are read.</summary>
    public static readonly IReadOnlyList<(Func<Brand_Makeup_Simple, ISceneObject[]> Items, string Field, string Container)> Locks =
    [
        (s => s.lipstick_ads, nameof(lipstick_ads), "Lipstick_Container"),
        (s => s.blushon_ads, nameof(blushon_ads), "Blushon_Container"),
        (s => s.earing_ads, nameof(earing_ads), "Earing_Container"),
        (s => s.lens_ads, nameof(lens_ads), "Lens_Container"),
        (s => s.maskara_ads, nameof(maskara_ads), "Maskara_Container"),
        (s => s.necklace_ads, nameof(necklace_ads), "Neklace_Container"),
        (s => s.eye_broe_ads, nameof(eye_broe_ads), "Eye_Brow_Container"),
    ];
}
