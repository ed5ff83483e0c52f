using BusyFingers.Game.Shell;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// Cake scene 7 entered by its build index with no colour chosen (another activity loads it directly): the colour
/// pictures and stream drops stay empty, and the child still plays it through to cake scene 8's loading screen.
/// </summary>
public sealed class CakeScene7AlonePlay : CakeKitPlay
{
    public override string Name => "cake7-alone";

    public override int Start => BuildIndex.CakeScene7;

    protected override IEnumerable<Step> Play()
    {
        yield return Check("no colour has been chosen in this run", _ => Assert.Equal("", GameManager.Instance.b_color));
        foreach (var step in Scene7(colour: null))
        {
            yield return step;
        }
    }
}
