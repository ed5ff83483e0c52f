using System.Numerics;
using System.Reflection;
using System.Text.Json;
using BusyFingers.Engine;
using BusyFingers.Platform.Loading;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Runtime;

/// <summary>
/// Sets a scene script's fields from its scene file ("threshold": 0.5, "obj": "Mixer"), before it starts.
/// Objects are given by name; a field typed to a UI part (a scroll view, a slider) takes that part of the named object. An unknown field or a value of the wrong kind is a load error.
/// </summary>
internal static class ScriptFields
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Apply(object? script, IReadOnlyDictionary<string, JsonElement> fields, SceneWorld world, string file)
    {
        foreach (var (name, value) in fields)
        {
            var field = FindField(script?.GetType(), name)
                ?? throw new SceneFileException(file, $"fields: \"{name}\"", $"the scene script {script?.GetType().Name ?? "(none)"} has no such field");
            try
            {
                field.SetValue(script, Convert(value, field.FieldType, world));
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException or KeyNotFoundException)
            {
                throw new SceneFileException(file, $"fields: \"{name}\"", e.Message);
            }
        }
    }

    private static FieldInfo? FindField(Type? type, string name)
    {
        for (; type != null; type = type.BaseType)
        {
            if (type.GetField(name, Instance | BindingFlags.DeclaredOnly) is { } f)
            {
                return f;
            }
        }
        return null;
    }

    private static object? Convert(JsonElement v, Type type, SceneWorld world)
    {
        if (type == typeof(float))
        {
            return v.GetSingle();
        }
        if (type == typeof(int))
        {
            return v.GetInt32();
        }
        if (type == typeof(bool))
        {
            return v.GetBoolean();
        }
        if (type == typeof(string))
        {
            return v.GetString();
        }
        if (type == typeof(Vector3) || type == typeof(Vector2))
        {
            var c = v.EnumerateArray().Select(e => e.GetSingle()).ToArray();
            var v3 = new Vector3(c.ElementAtOrDefault(0), c.ElementAtOrDefault(1), c.ElementAtOrDefault(2));
            return type == typeof(Vector2) ? new Vector2(v3.X, v3.Y) : v3;
        }
        if (Ui.UiFieldParts.IsPartType(type))
        {
            var objectName = v.GetString() ?? "";
            var owner = world.Find(objectName) ?? throw new KeyNotFoundException($"no object \"{objectName}\" in the scene");
            return Ui.UiFieldParts.PartOf(owner, type);
        }
        if (typeof(ISceneObject).IsAssignableFrom(type))
        {
            var objectName = v.GetString() ?? "";
            return world.Find(objectName) ?? throw new KeyNotFoundException($"no object \"{objectName}\" in the scene");
        }
        if (type.IsArray && type.GetElementType() is { } element)
        {
            var items = v.EnumerateArray().Select(e => Convert(e, element, world)).ToArray();
            var array = Array.CreateInstance(element, items.Length);
            for (var i = 0; i < items.Length; i++)
            {
                array.SetValue(items[i], i);
            }
            return array;
        }
        throw new InvalidOperationException($"a field of type {type.Name} cannot be set from a scene file");
    }
}
