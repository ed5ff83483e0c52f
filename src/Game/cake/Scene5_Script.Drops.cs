using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Cake;

/// <summary>Cake scene 5: the spoon is the only item the finger carries.</summary>
public sealed partial class Scene5_Script
{
    /// <summary>
    /// The spoon: no pop on press (its stirring sound starts instead), clamped over the pan, and never sent back:
    /// let go, its body takes it and it falls until the pan or the butter stops it. While it is carried it passes
    /// through the butter pieces, which only melt; let go it is solid again and lands.
    /// </summary>
    private static readonly DropTable Scene5_Drag = new(downSound: false, upSound: false)
    {
        new DropEntry("Spoon")
        {
            LoopSound = "Mixture_Sound",
            Release = LetGo.Fall,
            Clamps = [DragClamp.MaxX(1.66f), DragClamp.MinX(-0.59f), DragClamp.MaxY(1.63f), DragClamp.MinY(0.27f)],
            OnPress = [PassThrough(true)],
            OnRelease = [PassThrough(false)],
        },
    };

    private static DragStep PassThrough(bool through) =>
        DragStep.Do(through ? "the spoon passes through the butter" : "the spoon lands on what is under it", c =>
        {
            if (c.Item.Body is { } body)
            {
                SceneScript.Solid(body, !through);
            }
        });
}
