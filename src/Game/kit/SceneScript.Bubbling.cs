using BusyFingers.Engine;

namespace BusyFingers.Game.Kit;

public abstract partial class SceneScript
{
    /// <summary>
    /// Something cooking or being stirred bubbles: the named sprites flip back and forth every 0.2 s until
    /// <paramref name="done"/> says stirring is over (checked before each flip, so the last flip puts them back).
    /// </summary>
    internal IEnumerable<Wait> Bubble(Func<bool> done, params string[] names)
    {
        while (!done())
        {
            yield return Wait(0.2f);
            FlipAll(names, true);
            yield return Wait(0.2f);
            FlipAll(names, false);
        }
    }

    private void FlipAll(string[] names, bool flipped)
    {
        foreach (var name in names)
        {
            Flip(name, flipped);
        }
    }
}
