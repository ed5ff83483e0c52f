using System.Reflection;
using BusyFingers.Engine;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Runtime;

/// <summary>
/// The routines of one scene script, by name: parameterless instance methods that return nothing or a
/// step sequence. Calling one that returns a sequence starts it.
/// </summary>
public sealed class ScriptRoutines : IRoutines
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly object? script;
    private readonly Dictionary<string, MethodInfo> methods = new(StringComparer.Ordinal);
    private readonly Action<IEnumerator<Wait>> startSequence;

    public ScriptRoutines(object? script, Action<IEnumerator<Wait>> startSequence)
    {
        this.script = script;
        this.startSequence = startSequence;
        for (var type = script?.GetType(); type != null && type != typeof(object); type = type.BaseType)
        {
            foreach (var m in type.GetMethods(Instance | BindingFlags.DeclaredOnly))
            {
                if (m.GetParameters().Length == 0 && !m.IsSpecialName && !m.IsGenericMethodDefinition
                    && (m.ReturnType == typeof(void) || m.ReturnType == typeof(IEnumerator<Wait>)))
                {
                    methods.TryAdd(m.Name, m);
                }
            }
        }
    }

    public bool Has(string routine) => methods.ContainsKey(routine);

    public void Call(string routine)
    {
        if (!methods.TryGetValue(routine, out var method))
        {
            var owner = script?.GetType().Name ?? "this scene (it has no script)";
            throw new SceneBuildException($"\"{routine}\" is not a routine of {owner}");
        }
        object? result;
        try
        {
            result = method.Invoke(script, null);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
        if (result is IEnumerator<Wait> steps)
        {
            startSequence(steps);
        }
    }
}
