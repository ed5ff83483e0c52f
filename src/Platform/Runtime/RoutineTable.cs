using System.Reflection;
using BusyFingers.Engine;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Runtime;

/// <summary>
/// The routines of a type, by name, looked up once per type: instance methods that return nothing or a step
/// sequence (<see cref="IEnumerator{Wait}"/>) and take no parameter or one <see cref="ISceneObject"/> (the item
/// dropped, the object pressed), the type's own before its bases'. One type with two such methods of one name is a
/// fault: which of them a press means would be a guess.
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
            var own = new Dictionary<string, MethodInfo>(StringComparer.Ordinal);
            foreach (var m in t.GetMethods(Instance))
            {
                if (!IsRoutine(m))
                {
                    continue;
                }
                if (!own.TryAdd(m.Name, m))
                {
                    throw new SceneBuildException($"{t.Name} has two routines named \"{m.Name}\"; keep one, with or without its object");
                }
                methods.TryAdd(m.Name, m);
            }
        }
        byType[type] = methods;
        return methods;
    }

    /// <summary>
    /// Calls a routine, handing it <paramref name="subject"/> when it takes an object; one that returns a step
    /// sequence is handed to <paramref name="startSequence"/>.
    /// </summary>
    public static void Invoke(MethodInfo method, object target, ISceneObject? subject, Action<IEnumerator<Wait>> startSequence)
    {
        object?[]? arguments = null;
        if (method.GetParameters().Length == 1)
        {
            arguments = [subject ?? throw new SceneBuildException($"\"{method.Name}\" of {target.GetType().Name} takes an object, and none was given")];
        }
        object? result;
        try
        {
            result = method.Invoke(target, arguments);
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

    private static bool IsRoutine(MethodInfo m)
    {
        if (m.IsSpecialName || m.IsGenericMethodDefinition || (m.ReturnType != typeof(void) && m.ReturnType != typeof(IEnumerator<Wait>)))
        {
            return false;
        }
        var parameters = m.GetParameters();
        return parameters.Length == 0 || (parameters.Length == 1 && parameters[0].ParameterType == typeof(ISceneObject));
    }
}
