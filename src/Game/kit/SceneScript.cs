using BusyFingers.Engine;

namespace BusyFingers.Game.Kit;

/// <summary>
/// Base of every scene script: keeps the game services at hand and gives the short verbs the scripts are
/// written in (the other parts of this class), so a script reads like the list of steps it plays. Objects
/// and their parts are looked up at the moment of use; a missing one is a <see cref="SceneFault"/> that
/// names the scene, the object and the part.
/// </summary>
public abstract partial class SceneScript : ISceneScript
{
    private IGame? game;
    private Nudger? nudger;

    protected internal IGame Game => game ?? throw new InvalidOperationException("the scene script has not started yet");

    public void Start(IGame game)
    {
        this.game = game;
        nudger = Nudges ? new Nudger(game) : null;
        OnStart();
        if (nudger != null)
        {
            StartSequence(nudger.Run());
        }
    }

    /// <summary>Whether a stalled child gets nudges toward what moves the scene on (not where choosing is the puzzle).</summary>
    protected virtual bool Nudges => true;

    /// <summary>Marks an object as what the child should do next, for the nudges; offers and enabled buttons are marked by themselves.</summary>
    internal void Nudge(string name) => nudger?.Watch(Find(name));

    internal void Nudge(ISceneObject obj) => nudger?.Watch(obj);

    /// <summary>Runs when the scene starts, after every object of the scene file exists.</summary>
    protected abstract void OnStart();

    public virtual void Update(float deltaTime) { }

    public virtual void FixedUpdate(float step) { }

    protected static Wait Wait(float seconds) => new(seconds);

    internal void StartSequence(IEnumerator<Wait> steps) => Game.Time.StartSequence(steps);

    /// <summary>A scene object by name or path; a missing one is a fault naming the scene.</summary>
    internal ISceneObject Find(string name) => Game.Scenes.Get(name);

    internal ISpriteRenderer SpriteOf(string name) => SpriteOf(Find(name));

    internal ISpriteRenderer SpriteOf(ISceneObject obj) => obj.Sprite ?? throw Missing(obj, "sprite");

    internal ITapButton ButtonOf(string name) => Find(name) is var obj && obj.Button is { } button ? button : throw Missing(obj, "tap button");

    internal IParticleEmitter EmitterOf(string name) => EmitterOf(Find(name));

    internal IParticleEmitter EmitterOf(ISceneObject obj) => obj.Particles ?? throw Missing(obj, "particle emitter");

    internal IBody2D BodyOf(string name) => Find(name) is var obj && obj.Body is { } body ? body : throw Missing(obj, "2D body");

    /// <summary>An object field the scene file must set (a stir item, a progress bar).</summary>
    internal ISceneObject Required(ISceneObject? field, string fieldName) =>
        field ?? throw new SceneFault($"scene \"{Game.Scenes.CurrentName}\": the field {fieldName} of {GetType().Name} is not set");

    internal SceneFault Missing(ISceneObject obj, string part) =>
        new($"scene \"{Game.Scenes.CurrentName}\": object \"{obj.Name}\" has no {part}");
}
