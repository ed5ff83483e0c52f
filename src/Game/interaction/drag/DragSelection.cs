
namespace BusyFingers.Game.Interaction.Drag;

/// <summary>
/// The sideways slider: the object "bg" follows the finger along x only, its local y held at 1.06 and its
/// local x kept within -2.49 ... 2.49, silently and without any drop. Scene files attach it by name.
/// </summary>
public sealed class DragSelection() : DragItem(SliderTable)
{
    public const string Slider = "bg";

    private static readonly DropTable SliderTable = new(downSound: false, upSound: false)
    {
        new DropEntry(Slider)
        {
            Clamps = [.. DragClamp.Box(-2.49f, 2.49f, 1.06f, 1.06f, local: true)],
        },
    };
}
