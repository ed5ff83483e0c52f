using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Cake;

/// <summary>Cake scene 6: the butter, the borax and the chosen colour pour into the bowl, in the kit's pour shape.</summary>
public sealed partial class Scene6_Script
{
    private static readonly PourPlan<Scene6_Script> PlatePour = new()
    {
        Pourer = "Plate",
        Particles = ["Plate_Particle"],
        Sound = "Plate_Sound",
        Fills = [new("Plate_Mixture", Vector3.Zero), new("Butter_in_Bowl", Vector3.One)],
        Leave = ("Plate", new Vector3(-6.18f, -0.16f, 0f), 0.3f, Ease.OutQuad),
        Next = ("Borax", new Vector3(2.17f, -0.42f, 0f), Ease.OutQuad),
        Then = s => s.Offer("Borax"),
    };

    private static readonly PourPlan<Scene6_Script> BoraxPour = new()
    {
        Pourer = "Borax",
        Particles = ["Borax_Particle"],
        Sound = "Flour_Sound",
        Fills = [new("Borax_in_Bowl", Vector3.One)],
        Leave = ("Borax", new Vector3(5.36f, 0.08f, 0f), 0.3f, Ease.OutQuad),
        Then = s => s.BringColourBar(),
    };

    /// <summary>The chosen bottle pours its stream (its first child) and leaves with the colour bar.</summary>
    private static PourPlan<Scene6_Script> ColourPour(ISceneObject bottle) => new()
    {
        Pourer = bottle.Name,
        Particles = [bottle.Name + "/" + bottle.GetChild(0).Name],
        Sound = "Flour_Sound",
        Fills = [new("Color_in_Bowl", Vector3.One)],
        Leave = (bottle.Name, Offstage, 0.3f, Ease.OutQuad),
        OnLeave = s => s.Move("Bar", 0f, -6.79f),
        Next = ("Spoon", new Vector3(0.39f, 1.44f, 0f), Ease.OutQuad),
        Then = s => s.OfferSpoon(),
    };
}
