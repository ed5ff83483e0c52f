using BusyFingers.Engine;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Runtime;

/// <summary>Resolves press actions on the button's own behaviours first, then on the scene script; a routine that
/// takes an object is handed the pressed button.</summary>
internal sealed class ButtonRoutines(RoutineTable table, IRoutines scene, Action<IEnumerator<Wait>> startSequence) : IButtonRoutines
{
    public bool Has(SceneObject button, string routine)
    {
        foreach (var behaviour in button.Behaviours)
        {
            if (table.For(behaviour.GetType()).ContainsKey(routine))
            {
                return true;
            }
        }
        return scene.Has(routine);
    }

    public void Call(SceneObject button, string routine)
    {
        foreach (var behaviour in button.Behaviours)
        {
            if (table.For(behaviour.GetType()).TryGetValue(routine, out var method))
            {
                RoutineTable.Invoke(method, behaviour, button, startSequence);
                return;
            }
        }
        scene.Call(routine, button);
    }
}
