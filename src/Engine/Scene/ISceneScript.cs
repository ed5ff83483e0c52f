namespace BusyFingers.Engine;

/// <summary>
/// The one script that owns a scene's flow. Tap buttons, draggable items and timers call its routines by name:
/// instance methods returning void, or <see cref="IEnumerator{Wait}"/> for step sequences, that take no parameter
/// or one <see cref="ISceneObject"/> (the item dropped, the button pressed).
/// </summary>
public interface ISceneScript
{
    void Start(IGame game);
    void Update(float deltaTime) { }
    void FixedUpdate(float step) { }
}
