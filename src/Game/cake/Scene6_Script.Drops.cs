using BusyFingers.Game.Interaction.Drag;

namespace BusyFingers.Game.Cake;

/// <summary>Cake scene 6: where each item may be dropped and what it does while held.</summary>
public sealed partial class Scene6_Script
{
    private static readonly DropTable Scene6_Drag1 = BuildDrops();

    private static DropTable BuildDrops()
    {
        var table = new DropTable
        {
            new DropEntry("Plate") { Zone = new(-1.42f, 2.23f, -1.67f, 0.93f), Action = nameof(plate_drag) },
            // The box opens as it is picked up, and stays open after a miss.
            new DropEntry("Borax")
            {
                Zone = new(-1.48f, 1.13f, -1.45f, 2.03f),
                Action = nameof(borax_drag),
                OnPress = [DragStep.SetItemSprite("borax_open")],
            },
            // Stirring: its own sound instead of the pop, a held picture, and back to where it was picked up on every release.
            new DropEntry("Spoon")
            {
                DownSound = false,
                UpSound = false,
                LoopSound = "Mixture_Sound",
                Release = LetGo.ReturnHome,
                Clamps = [DragClamp.MaxX(1.55f), DragClamp.MinX(-0.67f), DragClamp.MaxY(2.73f), DragClamp.MinY(0.48f)],
                OnPress = [DragStep.SetItemSprite("spoon2")],
                OnRelease = [DragStep.SetItemSprite("spoon")],
            },
        };
        var intoBowl = new DropZone(-1.55f, 1.38f, -0.91f, 2.28f);
        var chosen = DragStep.Do("the colour is chosen", c => ((Scene6_Script)c.Script!).ColourChosen());
        table.Add(KitColours.All.Select(colour => new DropEntry(KitColours.Bottle(colour))
        {
            Zone = intoBowl,
            Action = nameof(color_drag),
            OnDrop = [chosen],
        }));
        return table;
    }
}
