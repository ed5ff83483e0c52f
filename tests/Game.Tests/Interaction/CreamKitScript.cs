using BusyFingers.Engine;
using BusyFingers.Game.Kit;
using BusyFingers.Game.Cake;

namespace BusyFingers.Game.Tests.Interaction;

/// <summary>The cream kit's script: offers the second cream area when the first is done, and counts completions.</summary>
internal sealed class CreamKitScript : SceneScript
{
    /// <summary>The second area's cell container, set by the scene file.</summary>
    public ISceneObject? col2 = null;

    public int first_creams;
    public int second_creams;

    protected override void OnStart()
    {
    }

    public void first_cream()
    {
        first_creams++;
        col2!.SetActive(true);
        var cream = Find("Cream2");
        cream.Touch!.Enabled = true;
        cream.GetBehaviour<DabPainter>()!.enabled = true;
        Find("Knife").GetBehaviour<FollowMouse>()!.enabled = true;
    }

    public void second_cream() => second_creams++;
}
