namespace BusyFingers.Engine;

/// <summary>Game behaviour attached to a scene object. Every call arrives on the frame loop.</summary>
public interface IBehaviour
{
    void Attached(ISceneObject owner, IGame game) { }
    void Detached() { }
    void Update(float deltaTime) { }
    void FixedUpdate(float step) { }
}
