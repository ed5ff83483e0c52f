using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Animators;
using BusyFingers.Game.Interaction.Drag;

namespace BusyFingers.Game.Slime;

/// <summary>
/// The glitter recipe's draggable items: the glitter glue bottle, the starch box, the water jug and the foaming
/// liquid all go into the one bowl; the hand mixer stirs, kept over the bowl and never sent home. A press only
/// pauses and hides an item's hint hand, where it is. The bottle takes its cap off while it is held (the cap waits
/// on the table) and gets it back after a miss; the starch box opens when it is picked up and stays open.
/// </summary>
public static class Glitter_Slime_Drag
{
    public static readonly DropZone Bowl = new(-1.14f, 1.14f, -0.97f, 1.9f);

    public static DropTable Table { get; } = Build();

    private static DropTable Build() =>
    [
        SlimeRecipe.Hinted("Bottle1", Bowl, nameof(Glitter_Slime_Script.bottle_drag), "Bottle1_Ind", "bottle_ind", parkAtOrigin: false,
            onPress: [DragStep.Do("hide the hand's rings", c => Rings(c, false)), DragStep.Do("take the cap off", c => Script(c).CapOff())],
            onMiss: [DragStep.Do("show the hand's rings", c => Rings(c, true)), DragStep.Do("put the cap back on", c => Script(c).CapOn(0.3f))]),
        SlimeRecipe.Hinted("Startch", Bowl, nameof(Glitter_Slime_Script.startch_drag), "Startch_Ind", "startch_ind", parkAtOrigin: false,
            onPress: [DragStep.SetItemSprite(Glitter_Slime_Script.OpenStarch)]),
        SlimeRecipe.Hinted("Water_Jug", Bowl, nameof(Glitter_Slime_Script.water_jug_drag), "Water_Jug_Ind", "w_ind", parkAtOrigin: false),
        SlimeRecipe.Hinted("Foaming", Bowl, nameof(Glitter_Slime_Script.foaming_drag), "Foaming_Ind", "f_ind", parkAtOrigin: false),
        new DropEntry("Blender")
        {
            LoopSound = "Blender_Sound",
            UpSound = false,
            Clamps = [DragClamp.MaxX(0.21f), DragClamp.MinX(-1.88f), DragClamp.MaxY(2.45f), DragClamp.MinY(0.64f)],
            OnPress = [DragStep.Do("spin the beaters", c => c.Item.GetBehaviour<BlinkAnimation>()!.enabled = true)],
        },
    ];

    private static Glitter_Slime_Script Script(in DragContext c) => (Glitter_Slime_Script)c.Script!;

    /// <summary>The bottle's hint hand carries two rings round its fingertip, shown and hidden with it.</summary>
    private static void Rings(in DragContext c, bool shown) => Glitter_Slime_Script.ShowRings(c.Game.Scenes.Get("Bottle1_Ind"), shown);
}
