using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;

namespace BusyFingers.Game.Slime;

/// <summary>
/// The fluffy recipe's draggable items: glue, lotion, shaving foam, a colour bottle and the eye-drop go into the
/// blender jar, water and starch into the second bowl, the second bowl into the jar, and the spoon stirs, kept to
/// the bowl and never sent home. A colour bottle hides its shelf shadow while it is held and remembers where it
/// was picked up.
/// </summary>
public static class Fluffy_Slime_Drag
{
    public static readonly DropZone Jar = new(-1.53f, 1.04f, -1.73f, 0.91f);
    public static readonly DropZone Bowl = new(5.83f, 8.8f, -1.71f, 1.23f);

    public static readonly string[] ColourBottles = ["Blue", "Orange", "Pink", "Purple", "Yellow"];

    public static DropTable Table { get; } = Build();

    private static DropTable Build()
    {
        var table = new DropTable
        {
            SlimeRecipe.Hinted("Glue", Jar, nameof(Fluffy_Slime_Making.glue_drag), "Glue_Ind", "g_ind"),
            SlimeRecipe.Hinted("Lotion", Jar, nameof(Fluffy_Slime_Making.lotion_drag), "Lotion_Ind", "l_ind"),
            SlimeRecipe.Hinted("Shaving", Jar, nameof(Fluffy_Slime_Making.shaving_drag), "Shaving_Ind", "s_ind"),
            SlimeRecipe.Hinted("Drop", Jar, nameof(Fluffy_Slime_Making.drop_drag), "Drop_Ind", "d_ind"),
            SlimeRecipe.Hinted("Jug", Bowl, nameof(Fluffy_Slime_Making.jug_drag), "Jug_Ind", "jug_ind"),
            SlimeRecipe.Hinted("Startch", Bowl, nameof(Fluffy_Slime_Making.startch_drag), "Startch_Ind", "st_ind"),
            new DropEntry("Bowl2") { Zone = Jar, Action = nameof(Fluffy_Slime_Making.bowl2_drag) },
            new DropEntry("Spoon")
            {
                LoopSound = "Spoon_Sound",
                UpSound = false,
                Clamps = [DragClamp.MaxX(7.96f), DragClamp.MinX(5.64f), DragClamp.MaxY(0.61f), DragClamp.MinY(-0.8f)],
            },
        };
        table.Add(ColourBottles.Select(bottle => new DropEntry(bottle)
        {
            Zone = Jar,
            Action = nameof(Fluffy_Slime_Making.color_drag),
            OnPress =
            [
                DragStep.Do("keep where the bottle was picked up", c => ((Fluffy_Slime_Making)c.Script!).color_pos = Flat(c.Item.Position)),
                DragStep.Do("hide its shelf shadow", c => ShadowOf(c.Item, false)),
            ],
            OnMiss = [DragStep.Do("show its shelf shadow", c => ShadowOf(c.Item, true))],
        }));
        return table;
    }

    private static System.Numerics.Vector2 Flat(System.Numerics.Vector3 p) => new(p.X, p.Y);

    /// <summary>A bottle's first child is the sprite it hides while held.</summary>
    private static void ShadowOf(ISceneObject bottle, bool shown)
    {
        if (bottle.GetChild(0).Sprite is { } sprite)
        {
            sprite.Enabled = shown;
        }
    }
}
