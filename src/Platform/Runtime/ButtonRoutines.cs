using BusyFingers.Engine;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Runtime;

/// <summary>Resolves press actions on the button's own behaviours first, then on those of the objects it stands in
/// (a panel's close button calls its panel), then on the scene script; a routine that takes an object is handed the
/// pressed button.</summary>
internal sealed class ButtonRoutines(RoutineTable table, IRoutines scene, Action<IEnumerator<Wait>> startSequence) : IButtonRoutines
{
    public bool Has(SceneObject button, string routine) => Find(button, routine).Owner != null || scene.Has(routine);

    public void Call(SceneObject button, string routine)
    {
        if (Find(button, routine) is ({ } owner, { } method))
        {
            RoutineTable.Invoke(method, owner, button, startSequence);
            return;
        }
        scene.Call(routine, button);
    }

    private (IBehaviour? Owner, System.Reflection.MethodInfo? Method) Find(SceneObject button, string routine)
    {
        for (var obj = button; obj != null; obj = obj.ParentObject)
        {
            foreach (var behaviour in obj.Behaviours)
            {
                if (table.For(behaviour.GetType()).TryGetValue(routine, out var method))
                {
                    return (behaviour, method);
                }
            }
        }
        return (null, null);
    }
}
