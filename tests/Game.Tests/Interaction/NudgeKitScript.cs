using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Tests.Interaction;

/// <summary>Offers an apple (into the bowl) and a spoon (a stir item), and switches the bell's button on.</summary>
internal sealed class NudgeKitScript(bool nudges = true, bool offer = true) : SceneScript
{
    private static readonly DropTable Table = new()
    {
        new DropEntry("Apple") { Zone = new DropZone(-1f, 1f, 1f, 3f), Action = nameof(apple_drag) },
        new DropEntry("Spoon"),
    };

    protected override DropTable Drops => Table;

    protected override bool Nudges => nudges;

    protected override void OnStart()
    {
        if (offer)
        {
            Offer("Apple");
            Offer("Spoon");
            ButtonOn("Bell", true);
        }
    }

    public void apple_drag() => Sound("Add");

    public void ring() => ButtonOn("Bell", false);
}
