using BusyFingers.Engine;
using BusyFingers.Platform.Loading;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Runtime;

/// <summary>
/// Builds the next scene to the side, in a staging world, before anything of the current one changes: the file,
/// the script and its fields, the behaviours' fields and every button's press action and UI control's action. Whatever goes wrong, the
/// current scene is untouched and <see cref="Prepare"/> throws; for a fault in the file that is a
/// <see cref="SceneFileException"/> naming the file, the place and the key.
/// </summary>
internal sealed class SceneBuilder(SceneFileLoader loader, RoutineTable routineTable, string scenesFolder)
{
    public string PathOf(SceneEntry entry) => Path.Combine(scenesFolder, entry.File);

    /// <summary>Builds <paramref name="entry"/> beside <paramref name="live"/>; <paramref name="text"/> replaces the file's contents when given.</summary>
    public PreparedScene Prepare(SceneEntry entry, SceneWorld live, string? text = null)
    {
        var file = PathOf(entry);
        var script = entry.CreateScript();
        var staging = SceneWorld.Staging(live);
        var loaded = text == null ? loader.Load(file, staging) : loader.Build(text, file, staging);
        foreach (var pending in loaded.Behaviours)
        {
            ScriptFields.Apply(pending.Behaviour, pending.Fields, staging, file, pending.Where);
        }
        ScriptFields.Apply(script, loaded.Fields, staging, file);
        var scriptRoutines = new ScriptRoutines(script, routineTable, static _ => { });
        foreach (var obj in loaded.Objects)
        {
            CheckPressActions(obj, loaded, scriptRoutines, script);
        }
        return new PreparedScene(entry, script, staging, loaded);
    }

    /// <summary>
    /// A press action, and a toggle's or slider's action, must be a routine of one of the behaviours of the control or of
    /// an object it stands in (as the press finds them), or of the scene script.
    /// </summary>
    private void CheckPressActions(SceneObject obj, LoadedScene loaded, ScriptRoutines scriptRoutines, ISceneScript? script)
    {
        CheckAction(obj, "button", obj.TapButton?.PressAction, loaded, scriptRoutines, script);
        CheckAction(obj, "toggle", obj.TogglePart?.ChangeAction, loaded, scriptRoutines, script);
        CheckAction(obj, "slider", obj.SliderPart?.ChangeAction, loaded, scriptRoutines, script);
        foreach (var child in obj.Children)
        {
            CheckPressActions(child, loaded, scriptRoutines, script);
        }
    }

    private void CheckAction(SceneObject obj, string part, string? action, LoadedScene loaded, ScriptRoutines scriptRoutines, ISceneScript? script)
    {
        if (action != null && !scriptRoutines.Has(action) && !BehavioursHave(obj, action, loaded))
        {
            var owner = script?.GetType().Name ?? "this scene (it has no script)";
            throw new SceneFileException(loaded.File, $"{obj.Path}: {part}: \"action\"", $"\"{action}\" is not a routine of {owner}");
        }
    }

    private bool BehavioursHave(SceneObject obj, string routine, LoadedScene loaded)
    {
        for (var holder = obj; holder != null; holder = holder.ParentObject)
        {
            foreach (var pending in loaded.Behaviours)
            {
                if (pending.Owner == holder && routineTable.For(pending.Behaviour.GetType()).ContainsKey(routine))
                {
                    return true;
                }
            }
        }
        return false;
    }
}
