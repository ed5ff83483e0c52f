using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Tests.Interaction;

/// <summary>
/// The offer kit's scene script: one drop action shared by every bottle, told which bottle came, and a bowl
/// whose drop table follows the scene's state (into the oven first, over the kit after).
/// </summary>
internal sealed class OfferKitScript : SceneScript
{
    public static readonly DropZone Jar = new(-3f, -1f, 0f, 2f);
    public static readonly DropZone Oven = new(1f, 3f, 2f, 4f);
    public static readonly DropZone Kit = new(1f, 3f, -2f, 0f);

    public static readonly DropTable Bottles = new()
    {
        new[] { "Red_Bottle", "Blue_Bottle" }.Select(name => new DropEntry(name) { Zone = Jar, Action = "color_drag" }),
        new DropEntry("Main_Bowl") { Zone = Oven, Action = "main_bowl_drag" },
    };

    public static readonly DropTable OverKit = new()
    {
        new DropEntry("Main_Bowl") { Zone = Kit, Action = "main_bowl_drag2" },
    };

    public readonly List<string> Dropped = [];

    protected override void OnStart()
    {
        foreach (var item in (ReadOnlySpan<string>)["Red_Bottle", "Blue_Bottle", "Main_Bowl"])
        {
            Game.MakeDraggable(item, Bottles, this);
        }
    }

    /// <summary>The scene moved on before the bowl went into the oven: it now goes over the kit.</summary>
    public void BowlOverKit() => Game.MakeDraggable("Main_Bowl", OverKit, this);

    public void color_drag(ISceneObject bottle) => Dropped.Add("color " + bottle.Name);

    public IEnumerator<Wait> main_bowl_drag()
    {
        Dropped.Add("oven");
        yield return Wait(0.1f);
    }

    public void main_bowl_drag2() => Dropped.Add("kit");
}
