/*
 * Fills fields by reflection from JSON values. Apply finds each named field, has Convert turn the
 * value into the field's type, and sets it; Convert calls itself for the items of a list. Failure
 * travels as a problem text, which Apply turns into an exception with the file and place. Object
 * names are looked up in the given world, so its objects must be built before Apply runs.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using BusyFingers.Engine;
using BusyFingers.Platform.Loading;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Runtime;

/// <summary>
/// Sets a scene script's or a behaviour's fields from its scene file ("threshold": 0.5, "obj": "Mixer"), before it
/// starts. Objects are given by name; a field typed to a UI part (a scroll view, a slider) takes that part of the
/// named object. An unknown field or a value of the wrong kind is a load error naming the
/// file, the place and the field; nothing else comes out.
/// </summary>
internal static class ScriptFields
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <param name="where">Where the fields are written: "fields" for the scene's own, "Bowl: behaviours[0]: fields" for a behaviour's.</param>
    public static void Apply(object? script, IReadOnlyDictionary<string, JsonElement> fields, SceneWorld world, string file, string where = "fields")
    {
        foreach (var (name, value) in fields)
        {
            var place = $"{where}: \"{name}\"";
            // A null script has no type, so any field written for it ends here, while an empty set
            // of fields passes without one.
            var field = FindField(script?.GetType(), name)
                ?? throw new SceneFileException(file, place, $"{script?.GetType().Name ?? "this scene (it has no script)"} has no such field");
            var converted = Convert(value, field.FieldType, world, out var problem);
            // The problem decides, not the value, since a refused value is null as well. Fields
            // earlier in the set are already assigned when this throws, so the caller has to
            // discard the script.
            if (problem != null)
            {
                throw new SceneFileException(file, place, problem);
            }
            field.SetValue(script, converted);
        }
    }

    private static FieldInfo? FindField(Type? type, string name)
    {
        for (; type != null; type = type.BaseType)
        {
            // Each level of the type is asked separately because reflection does not return a base
            // type's private fields through a derived type. Readonly and const fields are passed
            // over and the search goes on to the base. Names match by exact case.
            if (type.GetField(name, Instance | BindingFlags.DeclaredOnly) is { } f && !f.IsInitOnly && !f.IsLiteral)
            {
                return f;
            }
        }
        return null;
    }

    /// <summary>The value for a field of <paramref name="type"/>, or null and the <paramref name="problem"/>.</summary>
    private static object? Convert(JsonElement v, Type type, SceneWorld world, out string? problem)
    {
        problem = null;
        if (type == typeof(float))
        {
            // The kind is checked first because TryGetSingle throws on anything but a number. A
            // number too large for a float can come out as infinity, which IsFinite turns away.
            return v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f) ? f : Refuse("a number", out problem);
        }
        if (type == typeof(int))
        {
            return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : Refuse("a whole number", out problem);
        }
        if (type == typeof(bool))
        {
            return v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : Refuse("true or false", out problem);
        }
        if (type.IsEnum)
        {
            // TryParse also accepts digits in a string, so "99" would parse even when no member
            // has that value; IsDefined refuses it.
            return v.ValueKind == JsonValueKind.String && Enum.TryParse(type, v.GetString(), ignoreCase: true, out var named) && Enum.IsDefined(type, named!)
                ? named
                : Refuse($"one of {string.Join(", ", Enum.GetNames(type))}", out problem);
        }
        if (type == typeof(string))
        {
            return v.ValueKind == JsonValueKind.String ? v.GetString() : Refuse("a text", out problem);
        }
        if (type == typeof(Vector3) || type == typeof(Vector2))
        {
            var size = type == typeof(Vector2) ? 2 : 3;
            // A Vector2 takes exactly two numbers and a Vector3 two or three. This check also
            // keeps n below inside the three slots.
            if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() < 2 || v.GetArrayLength() > size)
            {
                return Refuse(size == 2 ? "[x, y]" : "[x, y] or [x, y, z]", out problem);
            }
            Span<float> c = stackalloc float[3];
            var n = 0;
            foreach (var item in v.EnumerateArray())
            {
                if (item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out c[n]) || !float.IsFinite(c[n]))
                {
                    return Refuse("numbers in the list", out problem);
                }
                n++;
            }
            // A slot that was not written stays zero, so [1, 2] given to a Vector3 becomes (1, 2,
            // 0).
            return size == 2 ? new Vector2(c[0], c[1]) : new Vector3(c[0], c[1], c[2]);
        }
        if (Ui.UiFieldParts.IsPartType(type))
        {
            if (v.ValueKind != JsonValueKind.String)
            {
                return Refuse("an object's name", out problem);
            }
            var ownerName = v.GetString()!;
            if (world.Find(ownerName) is not { } owner)
            {
                problem = $"no object \"{ownerName}\" in the scene";
                return null;
            }
            var part = Ui.UiFieldParts.PartOf(owner, type);
            // The message drops the first character of the type's name. The part may be null here,
            // and the problem is then set along with it.
            problem = part == null ? $"\"{owner.Path}\" has no {type.Name[1..]} part" : null;
            return part;
        }
        if (typeof(ISceneObject).IsAssignableFrom(type))
        {
            if (v.ValueKind != JsonValueKind.String)
            {
                return Refuse("an object's name", out problem);
            }
            var objectName = v.GetString()!;
            if (world.Find(objectName) is not { } found)
            {
                problem = $"no object \"{objectName}\" in the scene";
                return null;
            }
            // The field may ask for something narrower than ISceneObject, so an object that exists
            // can still be refused for its type.
            return type.IsInstanceOfType(found) ? found : Refuse($"an object that is a {type.Name}", out problem);
        }
        if (type.IsArray && type.GetElementType() is { } element && type.GetArrayRank() == 1)
        {
            if (v.ValueKind != JsonValueKind.Array)
            {
                return Refuse("a list", out problem);
            }
            // Created with the element type, so that the array can be assigned to the field; an
            // empty list gives an empty array, not null.
            var array = Array.CreateInstance(element, v.GetArrayLength());
            var i = 0;
            foreach (var item in v.EnumerateArray())
            {
                var value = Convert(item, element, world, out problem);
                if (problem != null)
                {
                    // Positions count from zero and nest: a bad third item gives "item 2: a number
                    // is required", and inside a list of lists "item 0: item 2: ...".
                    problem = $"item {i}: {problem}";
                    return null;
                }
                array.SetValue(value, i++);
            }
            return array;
        }
        problem = $"a field of type {type.Name} cannot be set from a scene file";
        return null;
    }

    private static object? Refuse(string wanted, out string problem)
    {
        problem = $"{wanted} is required";
        return null;
    }
}
