using BusyFingers.Engine;

namespace BusyFingers.Game;

/// <summary>
/// Base of every scene script: keeps the game services at hand and gives the short verbs the scripts
/// are written in, so a script reads like the list of steps it plays.
/// </summary>
public abstract class SceneScript : ISceneScript
{
    private IGame? game;

    protected IGame Game => game ?? throw new InvalidOperationException("the scene script has not started yet");

    public void Start(IGame game)
    {
        this.game = game;
        OnStart();
    }

    /// <summary>Runs when the scene starts, after every object of the scene file exists.</summary>
    protected abstract void OnStart();

    public virtual void Update(float deltaTime) { }

    public virtual void FixedUpdate(float step) { }

    protected static Wait Wait(float seconds) => new(seconds);

    /// <summary>A scene object by name; a missing one is a scene-building fault.</summary>
    protected ISceneObject Find(string name) => Game.Scenes.Get(name);

    protected void StartSequence(IEnumerator<Wait> steps) => Game.Time.StartSequence(steps);
}
