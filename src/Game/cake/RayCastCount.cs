using System.Numerics;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Cake;

/// <summary>The first cream area's meter: completes on the 14th wiped cell and calls "first_cream".</summary>
public sealed class RayCastCount : CoverageMeter
{
    protected override int Limit => 12;
    protected override ref int Count => ref GameManager.Instance.CountRay;
    protected override ref int Done => ref GameManager.Instance.Raycast;
    protected override string Cream => "Cream1";
    protected override IReadOnlyList<string> Covered { get; } = ["Cake1"];
    protected override Vector3 KnifeRest => new(1.58f, -0.21f, 0f);
    protected override string Completion => "first_cream";
}
