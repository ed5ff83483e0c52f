/*
 * Walks each object tree of a scene depth first and throws SceneFileException at the first toggle
 * or slider whose action the routines do not have, the toggle of an object before its slider and
 * the object before its children.
 */
using BusyFingers.Platform.Loading;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Ui;

/// <summary>When a scene loads: every toggle's and slider's action must be a routine it can reach, as press actions must.</summary>
public static class UiActionCheck
{
    public static void Check(IReadOnlyList<SceneObject> objects, IButtonRoutines routines, string file, string? scriptName)
    {
        foreach (var obj in objects)
        {
            Check(obj, routines, file, scriptName);
        }
    }

    private static void Check(SceneObject obj, IButtonRoutines routines, string file, string? scriptName)
    {
        // An object without the part and a part without an action both arrive as null, which
        // Require lets pass.
        Require(obj, "toggle", obj.TogglePart?.ChangeAction, routines, file, scriptName);
        Require(obj, "slider", obj.SliderPart?.ChangeAction, routines, file, scriptName);
        foreach (var child in obj.Children)
        {
            Check(child, routines, file, scriptName);
        }
    }

    private static void Require(SceneObject obj, string part, string? action, IButtonRoutines routines, string file, string? scriptName)
    {
        if (action != null && !routines.Has(obj, action))
        {
            // The script name only words the message; without one the check is just as strict,
            // since the routines alone decide.
            throw new SceneFileException(file, $"{obj.Path}: {part}: \"action\"", $"\"{action}\" is not a routine of {scriptName ?? "this scene (it has no script)"}");
        }
    }
}
