using BusyFingers.Engine;
using BusyFingers.Game.Kit;

namespace BusyFingers.Game.Colouring;

/// <summary>
/// Base of the colouring controllers: keeps the game and the owner, and runs <see cref="Start"/> once before the
/// first frame or physics step the controller sees, by when the scene has made its canvases and set its fields.
/// </summary>
public abstract class ColouringBehaviour : IBehaviour
{
    private IGame? game;
    private ISceneObject? owner;
    private bool started;

    protected IGame Game => game ?? throw new InvalidOperationException($"{GetType().Name} is not on an object yet");
    protected ISceneObject Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not on an object yet");
    protected IInput Input => Game.Input;

    public void Attached(ISceneObject owner, IGame game)
    {
        this.owner = owner;
        this.game = game;
    }

    public void Update(float deltaTime)
    {
        EnsureStarted();
        Frame();
    }

    public void FixedUpdate(float step)
    {
        EnsureStarted();
        Step();
    }

    /// <summary>Runs <see cref="Start"/> now if it has not run yet (a button may be pressed before the first frame).</summary>
    protected void EnsureStarted()
    {
        if (!started)
        {
            started = true;
            Start();
        }
    }

    /// <summary>Runs the start now, for a scene that makes a controller and uses it in the same frame.</summary>
    public void StartNow() => EnsureStarted();

    protected virtual void Start() { }

    protected virtual void Frame() { }

    protected virtual void Step() { }

    /// <summary>A field the scene must set, as a named fault.</summary>
    protected T Required<T>(T? field, string name) where T : class =>
        field ?? throw new SceneFault($"scene \"{Game.Scenes.CurrentName}\": the field {name} of {GetType().Name} on \"{Owner.Name}\" is not set");

    /// <summary>The canvas on the owner, of the kind the controller works with.</summary>
    protected T CanvasOnOwner<T>() where T : class, IPaintCanvas =>
        Game.Painting.CanvasOf(Owner) as T
        ?? throw new SceneFault($"scene \"{Game.Scenes.CurrentName}\": \"{Owner.Name}\" carries no {typeof(T).Name[1..]} for {GetType().Name}");
}
