using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.Game.Tests.PlayThroughs;

/// <summary>A play-through of given steps over the fixture scene at build index 0.</summary>
internal sealed class FixturePlay(IReadOnlyList<string> knownCuts, params Step[] steps) : PlayScript
{
    public override string Name => "fixture";
    public override int Start => 0;
    public override IReadOnlyList<string> KnownCuts => knownCuts;

    protected override IEnumerable<Step> Play() => steps;
}
