using BusyFingers.Game.Interaction.Drag;

namespace BusyFingers.Game.Cake;

/// <summary>Cake scene 2: every kit part goes onto the cake, showing its guide outline while held.</summary>
public sealed partial class Scene2_Script
{
    // One file for the parts and the table built from them, so the parts exist when the table is built.
    // Parking points are on the part's shelf (the shelves' own local space); places are on the stage.
    private static readonly KitPart Front = new("Front", "Front_Layer", new(-0.72f, 3.15f, 0f), 0.3f, new(-0.577f, -1.138f, 0f), 7, PraiseFirst: true);
    private static readonly KitPart Side = new("Side", "Left_Layer", new(0.88f, 3.16f, 0f), 0.2f, new(1.1f, -1.09f, 0f), 8);
    private static readonly KitPart Box = new("Box", "Middle_Layer", new(-0.04f, 3.93f, 0f), 0.2f, new(0.067f, -0.156f, 0f), 6);
    private static readonly KitPart Line = new("Line", "Upper_Layer", new(0.36f, 3.98f, 0f), 0.2f, new(0.177f, 0.004f, 0f), 7);
    private static readonly KitPart Lower = new("Lower", "Back_Layer", new(6.66f, 4.06f, 0f), 0.2f, new(0.37f, -0.97f, 0f), 4);
    private static readonly KitPart Upper = new("Upper", "New_Upper", new(7.22f, 4.77f, 0f), 0.2f, new(0.95f, 1.03f, 0f), 10);
    private static readonly KitPart Mirror = new("Mirror", "Mirror_Layer", new(7.22f, 4.77f, 0f), 0.2f, new(0.89f, 1.097f, 0f), 11);

    private static readonly KitPart[] FirstBatch = [Front, Side, Box, Line];
    private static readonly KitPart[] SecondBatch = [Lower, Upper, Mirror];

    private static readonly DropZone OntoCake = new(-1.68f, 1.75f, -2.03f, 1.96f);

    private static readonly (KitPart Part, string Action)[] Actions =
    [
        (Front, nameof(front_drag)), (Side, nameof(side_drag)), (Box, nameof(box_drag)), (Line, nameof(line_drag)),
        (Lower, nameof(lower_drag)), (Upper, nameof(upper_drag)), (Mirror, nameof(mirror_drag)),
    ];

    /// <summary>The scene's drag table: seven parts, one zone, the guide shown on press and hidden again after a miss.</summary>
    public static readonly DropTable Scene2_Drag = BuildDrops();

    private static DropTable BuildDrops()
    {
        var table = new DropTable();
        table.Add(Actions.Select(a => new DropEntry(a.Part.Name)
        {
            Zone = OntoCake,
            Action = a.Action,
            OnPress = [DragStep.Show(a.Part.Guide)],
            OnMiss = [DragStep.Hide(a.Part.Guide)],
        }));
        return table;
    }
}
