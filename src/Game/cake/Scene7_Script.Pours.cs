using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Cake;

/// <summary>Cake scene 7: the mixture pours into the main bowl, and the baked colour from the main bowl into the kit.</summary>
public sealed partial class Scene7_Script
{
    /// <summary>The bowl of cake scene 6 empties into the main bowl and leaves as it is; the oven comes next.</summary>
    private static readonly PourPlan<Scene7_Script> BowlPour = new()
    {
        Pourer = "Bowl",
        Particles = ["Bowl_Particle"],
        Sound = "Pouring",
        Fills = [new("Color_in_Bowl", Vector3.One), new("Mixture_in_Bowl", Vector3.Zero)],
        Settle = _ => { },
        SettleWait = 0f,
        Leave = ("Bowl", new Vector3(-5.72f, 1.01f, 0f), 0.3f, Ease.OutQuad),
        Then = s => s.StartSequence(s.OvenArrives()),
    };

    /// <summary>The main bowl tilted over the kit pours the stirred colour into it, turns upright and leaves.</summary>
    private static readonly PourPlan<Scene7_Script> KitPour = new()
    {
        Pourer = "Main_Bowl",
        Particles = ["Main_Bowl_Particle"],
        Sound = "Pouring",
        Fills = [new("Kit_Color", Vector3.One), new("Color_in_Bowl2", Vector3.Zero)],
        Leave = ("Main_Bowl", new Vector3(-5.37f, -0.94f, 0f), 0.3f, Ease.OutQuad),
        Then = s => s.StartSequence(s.SecondStickArrives()),
    };

    private IEnumerable<Wait> SecondStickArrives()
    {
        Move("Kit", 0.2f, -1.31f);
        yield return Wait(0.3f);
        Enter("Stick2", 0.96f, 0.13f);
        yield return Wait(0.3f);
        StartStirring(Stir2, obj2, "Stick2", threshold2);
    }
}
