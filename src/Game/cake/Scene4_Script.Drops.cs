using System.Numerics;
using BusyFingers.Game.Interaction.Drag;

namespace BusyFingers.Game.Cake;

/// <summary>Cake scene 4: the plate over the mould, the mould into the oven, the shiner over the lipsticks.</summary>
public sealed partial class Scene4_Script
{
    /// <summary>The scene's drag table; only the mould has a hint hand to park and bring back.</summary>
    public static readonly DropTable Scene4_Drag = new()
    {
        new DropEntry("Plate") { Zone = new DropZone(0.24f, 2.98f, -0.42f, 2.07f), Action = nameof(plate_drag) },
        new DropEntry(Mould)
        {
            Zone = new DropZone(-2.72f, 0.8f, -1.44f, 1.74f),
            Action = nameof(lipstick_mold_drag),
            OnPress = [DragStep.ParkHint("Hand_Indication2", new Vector2(1.87f, -0.85f), "h2_ind")],
            OnMiss = [DragStep.ReplayHint("Hand_Indication2", "h2_ind")],
        },
        new DropEntry("Bottle") { Zone = new DropZone(-1.01f, 1.05f, -1.9f, 1.67f), Action = nameof(shinner_drag) },
    };
}
