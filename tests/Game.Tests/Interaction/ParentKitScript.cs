using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Tests.Interaction;

/// <summary>Moves the ball on its shelf's axes and puts it in the bag once the wait as long as the move is over, as scene steps do.</summary>
internal sealed class ParentKitScript : SceneScript
{
    public static readonly Vector3 Target = new(2.2f, -2f, 0f);

    protected override void OnStart()
    {
    }

    public void MoveThenParent(float move, float wait) => StartSequence(Steps(move, wait));

    private IEnumerable<Wait> Steps(float move, float wait)
    {
        Move("Ball", Target, move);
        yield return Wait(wait);
        Parent("Ball", "Bag");
    }
}
