using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;

namespace BusyFingers.Game.Slime;

/// <summary>
/// The rainbow recipe's draggable items: glue and borax go into the big bowl, the big bowl over each small bowl in
/// turn, a colour bottle over the small bowl being coloured, and each small bowl onto the machine; the big spoon
/// and the small spoon stir, kept to their bowls and never sent home. The borax box opens when it is picked up and
/// stays open; a colour bottle hides its shelf shadow while held and remembers where it was picked up; a small bowl
/// comes in front of the machine as it is picked up.
/// </summary>
public static class Rainbow_Slime_Drag
{
    public static readonly DropZone BigBowl = new(-1.49f, 1.3f, -1.61f, 1.46f);
    public static readonly DropZone SmallBowl = new(-1.25f, 1.16f, -1.24f, 1.06f);
    public static readonly DropZone Machine = new(-0.56f, 2.64f, 0.57f, 3.5f);

    /// <summary>
    /// Over the small bowl, on the bottle's position under the colour shelf: with the shelf at y -3.24 this is the
    /// bowl at (0, -0.37) give or take the bowl's height, world y -0.9 to 0.87.
    /// </summary>
    public static readonly DropZone OverSmallBowl = new(-0.85f, 0.69f, 2.34f, 4.11f) { Local = true };

    public static readonly string[] ColourBottles = ["Blue", "Orange", "Pink", "Purple", "Yellow"];

    public const int SmallBowls = 4;

    public static DropTable Table { get; } = Build();

    private static DropTable Build()
    {
        var table = new DropTable
        {
            SlimeRecipe.Hinted("Glue", BigBowl, nameof(Rainbow_Slime_Making.glue_drag), "Glue_Ind", "g_ind", parkAtOrigin: false),
            SlimeRecipe.Hinted("Borax", BigBowl, nameof(Rainbow_Slime_Making.borax_drag), "Borax_Ind", "b_ind", parkAtOrigin: false,
                onPress: [DragStep.SetItemSprite(Rainbow_Slime_Making.OpenBorax)]),
            SlimeRecipe.Hinted("Bowl1", SmallBowl, nameof(Rainbow_Slime_Making.bowl1_drag), "Bowl1_Ind", "b1_ind"),
            new DropEntry("Spoon") { LoopSound = "Spoon_Sound", Clamps = DragClamp.Box(-1.19f, 1.08f, 0.1f, 2.1f) },
            new DropEntry("Color_Spoon") { LoopSound = "Color_Spoon_Sound", Clamps = DragClamp.Box(-0.643f, 0.437f, -0.145f, 0.917f) },
        };
        table.Add(ColourBottles.Select(bottle => new DropEntry(bottle)
        {
            Zone = OverSmallBowl,
            Action = nameof(Rainbow_Slime_Making.color_drag),
            OnPress =
            [
                DragStep.Do("keep where the bottle was picked up", c => Script(c).color_pos = new(c.Item.Position.X, c.Item.Position.Y)),
                DragStep.Do("hide its shelf shadow", c => ShadowOf(c.Item, false)),
            ],
            OnMiss = [DragStep.Do("show its shelf shadow", c => ShadowOf(c.Item, true))],
        }));
        table.Add(Enumerable.Range(1, SmallBowls).Select(n => new DropEntry(Rainbow_Slime_Making.SmallBowl(n))
        {
            Zone = Machine,
            Action = nameof(Rainbow_Slime_Making.small_bowl_work),
            OnPress = [DragStep.Do("come in front of the machine", c => { c.Item.GetChild(1).AddSprite().SortingOrder = 12; c.Item.AddSprite().SortingOrder = 11; })],
            OnDrop = [DragStep.Do("keep the bowl's colour", c => Script(c).bowl_color = c.Item.GetChild(1).Sprite?.Sprite)],
        }));
        return table;
    }

    private static Rainbow_Slime_Making Script(in DragContext c) => (Rainbow_Slime_Making)c.Script!;

    /// <summary>A bottle's first child is the sprite it hides while held.</summary>
    private static void ShadowOf(ISceneObject bottle, bool shown)
    {
        if (bottle.GetChild(0).Sprite is { } sprite)
        {
            sprite.Enabled = shown;
        }
    }
}
