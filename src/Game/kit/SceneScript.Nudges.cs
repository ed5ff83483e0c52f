
namespace BusyFingers.Game.Kit;

/// <summary>Taking back a nudge: something the child has done already stops wiggling for attention.</summary>
public abstract partial class SceneScript
{
    /// <summary>The object is no longer what the child should do next (a category already chosen that stays on screen).</summary>
    internal void StopNudging(string name) => nudger?.Forget(Find(name));
}
