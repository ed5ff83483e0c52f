/*
 * Finds a scene script's methods by name in the table's entry for its type, then hands each call
 * to RoutineTable.Invoke along with the callback that starts a sequence.
 */
using System.Reflection;
using BusyFingers.Engine;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Runtime;

/// <summary>The routines of one scene script, by name. Calling one that returns a sequence starts it.</summary>
public sealed class ScriptRoutines(object? script, RoutineTable table, Action<IEnumerator<Wait>> startSequence) : IRoutines
{
    /// <summary>
    /// Without a script the map is empty, so Has answers false and Call throws.
    /// </summary>
    private readonly IReadOnlyDictionary<string, MethodInfo> methods =
        script == null ? new Dictionary<string, MethodInfo>() : table.For(script.GetType());

    public bool Has(string routine) => methods.ContainsKey(routine);

    public void Call(string routine) => Invoke(routine, null);

    public void Call(string routine, ISceneObject subject)
    {
        // Refused here because a null subject would pass on as a call without one.
        ArgumentNullException.ThrowIfNull(subject);
        Invoke(routine, subject);
    }

    private void Invoke(string routine, ISceneObject? subject)
    {
        if (!methods.TryGetValue(routine, out var method))
        {
            var owner = script?.GetType().Name ?? "this scene (it has no script)";
            throw new SceneBuildException($"\"{routine}\" is not a routine of {owner}");
        }
        // A found method implies a script, since a null one has an empty map.
        RoutineTable.Invoke(method, script!, subject, startSequence);
    }
}
