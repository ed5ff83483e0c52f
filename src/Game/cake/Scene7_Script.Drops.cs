using BusyFingers.Game.Interaction.Drag;

namespace BusyFingers.Game.Cake;

/// <summary>
/// Cake scene 7: where each item may be dropped. The main bowl goes into the oven first; baked and stirred, it is
/// offered again under the kit's table, so a drop that would have been right before is a miss after.
/// </summary>
public sealed partial class Scene7_Script
{
    private static readonly DropTable Scene7_Drag = new()
    {
        new DropEntry("Bowl") { Zone = new(-1.7f, 2.24f, -2.3f, 0.81f), Action = nameof(bowl_drag) },
        new DropEntry("Main_Bowl") { Zone = new(-2.5f, 2.0f, -2.88f, 0.39f), Action = nameof(main_bowl_drag) },
        Stick("Stick", -0.41f, 1.71f, -0.67f, 0.98f),
        Stick("Stick2", 0.43f, 1.55f, -0.16f, 0.57f),
    };

    /// <summary>The main bowl's second trip: over the kit.</summary>
    private static readonly DropTable KitDrops = new()
    {
        new DropEntry("Main_Bowl") { Zone = new(-0.01f, 2.93f, -2.98f, 0.47f), Action = nameof(main_bowl_drag2) },
    };

    /// <summary>A stick pops on press, scrapes while held and stays where it is let go.</summary>
    private static DropEntry Stick(string name, float xMin, float xMax, float yMin, float yMax) => new(name)
    {
        LoopSound = "Mixture_Sound",
        UpSound = false,
        Clamps = DragClamp.Box(xMin, xMax, yMin, yMax),
    };
}
