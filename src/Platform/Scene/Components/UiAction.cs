namespace BusyFingers.Platform.Scene.Components;

/// <summary>The routine a UI control calls, checked the way a tap button's press action is.</summary>
internal static class UiAction
{
    public static string? Checked(SceneObject owner, string? action)
    {
        if (action != null && owner.World?.Routines is { } routines && !routines.Has(owner, action))
        {
            throw new SceneBuildException($"\"{owner.Path}\": action \"{action}\" is not a routine of the control's behaviours or the scene script");
        }
        return action;
    }
}
