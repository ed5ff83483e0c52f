using System.Reflection;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Runtime;

/// <summary>
/// The routines of a type, by name, looked up once per type: parameterless instance methods that return
/// nothing or a step sequence (<see cref="IEnumerator{Wait}"/>), the type's own before its bases'.
/// </summary>
public sealed class RoutineTable
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Dictionary<Type, Dictionary<string, MethodInfo>> byType = [];

    public IReadOnlyDictionary<string, MethodInfo> For(Type type)
    {
        if (byType.TryGetValue(type, out var methods))
        {
            return methods;
        }
        methods = new Dictionary<string, MethodInfo>(StringComparer.Ordinal);
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Instance))
            {
                if (m.GetParameters().Length == 0 && !m.IsSpecialName && !m.IsGenericMethodDefinition
                    && (m.ReturnType == typeof(void) || m.ReturnType == typeof(IEnumerator<Wait>)))
                {
                    methods.TryAdd(m.Name, m);
                }
            }
        }
        byType[type] = methods;
        return methods;
    }

    /// <summary>Calls a routine; one that returns a step sequence is handed to <paramref name="startSequence"/>.</summary>
    public static void Invoke(MethodInfo method, object target, Action<IEnumerator<Wait>> startSequence)
    {
        object? result;
        try
        {
            result = method.Invoke(target, null);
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
