using System.Numerics;
using BusyFingers.Game.Kit.Panels;

namespace BusyFingers.Game.Cake;

/// <summary>Cake scene 8's tables: the seven steps in the order they come, each with its panel, placement and next button.</summary>
public sealed partial class Scene8_Script
{
    /// <summary>How long a list glides from its left end to its right when its panel opens.</summary>
    public const float GlideSeconds = 0.5f;

    /// <summary>Where a box that has flown up over the cake drops to, and where the board slides down to under it.</summary>
    public static readonly Vector3 BoxSettled = new(0.28f, -0.39f, 0f);
    public static readonly Vector3 PlankSettled = new(0.08f, -1.56f, 0f);

    public static readonly DecorStep Box = new(
        new("box", s => s.box_panel),
        Row("Box_Container", s => s.box_inst, nameof(box_inst), s => s.box_array, new(0.48f, 1.72f), 1f, emptyFirst: false),
        "Box_Next", 2);

    public static readonly DecorStep Kit1 = new(
        new("kit1", s => s.kit1_panel, s => s.kit1_scroll, 0f, 1f, GlideSeconds),
        Row("Kit1_Container", s => s.kit1_inst, nameof(kit1_inst), s => s.kit1_array, new(-0.715f, -0.168f), 0.8f),
        "Kit1_Next", 4);

    public static readonly DecorStep Kit2 = new(
        new("kit2", s => s.kit2_panel, s => s.kit2_scroll, 0f, 1f, GlideSeconds),
        Row("Kit2_Container", s => s.kit2_inst, nameof(kit2_inst), s => s.kit2_array, new(0.273f, -0.459f), 0.9f),
        "Kit2_Next", 4);

    public static readonly DecorStep Lipstick1 = new(
        new("lipstick1", s => s.lipstick1_panel, s => s.lipstick1_scroll, 0f, 1f, GlideSeconds),
        Row("Lipstick_Container", s => s.lipstick1_inst, nameof(lipstick1_inst), s => s.lipstick1_array, new(-0.605f, 1.007f), 1f),
        "Lipstick1_Next", 6);

    public static readonly DecorStep Lipstick2 = new(
        new("lipstick2", s => s.lipstick2_panel, s => s.lipstick2_scroll, 0f, 1f, GlideSeconds),
        Row("Lipstick2_Container", s => s.lipstick2_inst, nameof(lipstick2_inst), s => s.lipstick2_array, new(0.371f, 0.491f), 1f),
        "Lipstick2_Next", 6);

    public static readonly DecorStep NailPolish = new(
        new("nail_polish", s => s.nail_polish_panel, s => s.nail_polish_scroll, 0f, 1f, GlideSeconds),
        Row("Nail_Polish_Container", s => s.nail_polish_inst, nameof(nail_polish_inst), s => s.nail_polish_attay, new(0.001f, 0.479f), 1f),
        "Nail_Polish_Next", 6);

    /// <summary>The board's panel opens without a glide: its five items are all in view.</summary>
    public static readonly DecorStep Plank = new(
        new("plank", s => s.plank_panel),
        Row("Plank_Container", s => s.plank_inst, nameof(plank_inst), s => s.plank_array, new(0.08f, 0.98f), 1f),
        "Plank_Next", 0);

    public static readonly IReadOnlyList<DecorStep> Steps = [Box, Kit1, Kit2, Lipstick1, Lipstick2, NailPolish, Plank];

    public static readonly ItemPanels<Scene8_Script> Panels = new([.. Steps.Select(s => s.Panel)]);

    /// <summary>
    /// A step's placement: the item's sprite is looked up by its own name and the copy shows whether or not one matched;
    /// it glides and grows with the default ease. Every container but the box's is emptied first.
    /// </summary>
    private static PlacementRow<Scene8_Script> Row(string container, Func<Scene8_Script, Engine.ISceneObject?> template, string field,
        Func<Scene8_Script, IReadOnlyList<string>?> sprites, Vector2 target, float scale, bool emptyFirst = true) =>
        new(container, template, sprites)
        {
            TemplateField = field,
            Target = target,
            Scale = new Vector3(scale, scale, 1f),
            EmptyFirst = emptyFirst,
            ShowUnmatched = true,
        };
}
