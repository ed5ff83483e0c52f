using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Ui;

/// <summary>
/// Remembers the control whose routine is called, before calling it, so the routine can ask which item it stands for.
/// Every press action (world tap buttons included) and every UI control's action goes through here.
/// </summary>
public sealed class UiSelection(IButtonRoutines inner) : IButtonRoutines
{
    private SceneObject? selected;

    /// <summary>The control last pressed; null before any, or once it is destroyed.</summary>
    public SceneObject? Selected => selected is { IsDestroyed: false } s ? s : null;

    public void Select(SceneObject control) => selected = control;

    public bool Has(SceneObject button, string routine) => inner.Has(button, routine);

    public void Call(SceneObject button, string routine)
    {
        selected = button;
        inner.Call(button, routine);
    }
}
