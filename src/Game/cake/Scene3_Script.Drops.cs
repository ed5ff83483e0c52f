using System.Numerics;
using BusyFingers.Game.Interaction.Drag;

namespace BusyFingers.Game.Cake;

/// <summary>Cake scene 3: the ball into the bag, the hammer onto the bag, the bag over the plate.</summary>
public sealed partial class Scene3_Script
{
    /// <summary>The ball's drawing order on its shelf and in the bag (behind the cloth); above everything while held.</summary>
    private const int BallOrder = 9;
    private const int BallHeldOrder = 30;

    /// <summary>The scene's drag table. A press pops and a miss boings here as everywhere, so no drop goes unheard.</summary>
    public static readonly DropTable Scene3_Drag = new()
    {
        new DropEntry("Ball")
        {
            Zone = new DropZone(-1.33f, 1.66f, -2.67f, -0.13f),
            Action = nameof(ball_drag),
            OnPress = [DragStep.ParkHint("Hand_Indication2", new Vector2(-1.48f, 1.33f), "hand_ind2"), DragStep.SetOrder("Ball", BallHeldOrder)],
            OnMiss = [DragStep.ReplayHint("Hand_Indication2", "hand_ind2"), DragStep.SetOrder("Ball", BallOrder)],
            OnDrop = [DragStep.SetOrder("Ball", BallOrder)],
        },
        new DropEntry("Hammer") { Zone = new DropZone(-1.46f, 2.32f, -2.71f, 0.28f), Action = nameof(hammer_hit_drag) },
        new DropEntry(Bag) { Zone = new DropZone(-1.09f, 2.15f, -2.15f, 1.25f), Action = nameof(bag_drag) },
    };
}
