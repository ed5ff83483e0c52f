/*
 * Builds the scene's one drag table, which links each draggable item to a zone, to the action run
 * on a hit, and to hint steps on press and miss. The actions are methods of this class, stored by
 * name, and each starts the sequence that later offers the next item. The mixer alone has no zone
 * or action, because its strokes move the scene on.
 */
using System.Numerics;
using BusyFingers.Game.Interaction.Drag;

namespace BusyFingers.Game.Cake;

/// <summary>Cake scene 1: where each item may be dropped and what it does while held.</summary>
public sealed partial class Scene1_Script
{
    private static readonly DropZone IntoBowl = new(-0.82f, 1.73f, -0.55f, 2.03f);
    /// <summary>
    /// Serves both late drops: the bowl is dropped here while the tin stands at (0, -1.22), and
    /// later the tin itself.
    /// </summary>
    private static readonly DropZone IntoOven = new(-2.08f, 2.14f, -2.23f, 0.68f);

    /// <summary>
    /// Static fields initialise in textual order, so the zones must stay above this table in the
    /// same file.
    /// </summary>
    private static readonly DropTable DropsTable = BuildDrops();

    private static DropTable BuildDrops()
    {
        var table = new DropTable();
        // The tween ids must match those Begin gives the hand's swing and rock; the rotation
        // resets whatever angle the rock stopped at.
        table.Add(new DropEntry("Flour")
        {
            Zone = IntoBowl,
            Action = nameof(flour_drag),
            OnPress =
            [
                DragStep.ParkHint("Flour_Hand", new Vector2(-1.91f, -1.6f), "fh_id", "fhr_id"),
                DragStep.RotateTo("Flour_Hand", new Vector3(0f, 0f, 38.885f), 0.1f),
            ],
            OnMiss = [DragStep.ReplayHint("Flour_Hand", "fh_id", "fhr_id")],
        });
        table.Add(new DropEntry("Sugar_Spoon") { Zone = IntoBowl, Action = nameof(sugar_drag) });
        table.Add(new DropEntry("Egg1") { Zone = IntoBowl, Action = nameof(egg1_drag) });
        table.Add(new DropEntry("Egg2") { Zone = IntoBowl, Action = nameof(egg2_drag) });
        table.Add(new DropEntry("Milk") { Zone = IntoBowl, Action = nameof(milk_drag) });
        table.Add(new DropEntry("Butter_Plate") { Zone = IntoBowl, Action = nameof(butter_drag) });
        table.Add(new DropEntry("Flavour_Bowl") { Zone = IntoBowl, Action = nameof(flavour_bowl_drag) });
        table.Add(new DropEntry("Bowl") { Zone = IntoOven, Action = nameof(bowl_drag) });
        table.Add(new DropEntry("Big_Plate")
        {
            Zone = IntoOven,
            Action = nameof(big_plate_drag),
            OnPress = [DragStep.ParkHint("Hand_Indication2", new Vector2(0.23f, 2.07f), "h_ind2")],
            OnMiss = [DragStep.ReplayHint("Hand_Indication2", "h_ind2")],
        });
        // The clamps hold x within 0.14 to 1.81, a span of 1.67, which leaves room for strokes of
        // the default 0.5 threshold.
        table.Add(new DropEntry("Mixer")
        {
            LoopSound = "Mixer_Sound",
            Clamps = [DragClamp.MaxX(1.81f), DragClamp.MinX(0.14f), DragClamp.MaxY(0.7f), DragClamp.MinY(-0.16f)],
        });
        return table;
    }
}
