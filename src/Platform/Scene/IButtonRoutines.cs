namespace BusyFingers.Platform.Scene;

/// <summary>
/// Where a tap button's press action leads: a routine of a behaviour on the button's own object
/// (a home button's script), else a routine of the scene script.
/// </summary>
public interface IButtonRoutines
{
    bool Has(SceneObject button, string routine);
    void Call(SceneObject button, string routine);
}
