using System.Numerics;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Cake;

/// <summary>The second cream area's meter: completes on the 47th wiped cell and calls "second_cream".</summary>
public sealed class RayCastCount1 : CoverageMeter
{
    protected override int Limit => 45;
    protected override ref int Count => ref GameManager.Instance.CountRay2;
    protected override ref int Done => ref GameManager.Instance.Raycast2;
    protected override string Cream => "Cream2";
    protected override IReadOnlyList<string> Covered { get; } = ["Cake1_1", "Cake2", "Cream1"];
    protected override Vector3 KnifeRest => new(4.13f, -0.21f, 0f);
    protected override string Completion => "second_cream";
}
