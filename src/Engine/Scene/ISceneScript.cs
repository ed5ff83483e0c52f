namespace BusyFingers.Engine;

/// <summary>
/// The one script that owns a scene's flow. Tap buttons, draggable items and timers call its routines by name:
/// parameterless instance methods returning void, or <see cref="IEnumerator{Wait}"/> for step sequences.
/// </summary>
public interface ISceneScript
{
    void Start(IGame game);
    void Update(float deltaTime) { }
    void FixedUpdate(float step) { }
}
