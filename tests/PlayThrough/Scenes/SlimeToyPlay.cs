using BusyFingers.Game.Shell;
using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// One of the two play scenes entered with a look a recipe would have written: the slime of that look, and only
/// it, is switched on; it is poked, squished, pulled and flung, and replay leads to the activity chooser.
/// </summary>
public sealed class SlimeToyPlay(int scene, string look) : PlayScript
{
    public override string Name => $"{(scene == BuildIndex.SlimePlay ? "slime-play" : "slime-poking")}-{look.ToLowerInvariant()}";

    public override int Start => scene;

    public override void Arrange() => Slime_GameManager.Instance.slime_name = look;

    protected override IEnumerable<Step> Play() => SlimeSteps.PlayWith(scene, look);
}
