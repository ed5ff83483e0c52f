using System.Numerics;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Running;

/// <summary>
/// A scene's play-through: where it starts and the steps a child takes, written once and run by every player.
/// A scene writes one subclass with its steps; the helpers below make each step one line.
/// </summary>
public abstract class PlayScript
{
    /// <summary>Short name; the window saves each look as "name-look.png".</summary>
    public abstract string Name { get; }

    /// <summary>The build index the run starts at.</summary>
    public abstract int Start { get; }

    /// <summary>
    /// Objects whose art the stage edge still cuts, each to be taken off the list once its art is whole at 9:16.
    /// A run that checks every frame fails when one of them no longer crosses the edge, so the list only shrinks.
    /// </summary>
    public virtual IReadOnlyList<string> KnownCuts => [];

    /// <summary>
    /// What the scenes before the start would have left (a scene key, a picked colour), set on the fresh game's state
    /// before the first scene loads, so a play-through can start in the middle of a chain. Nothing by default.
    /// </summary>
    public virtual void Arrange()
    {
    }

    /// <summary>
    /// Whether the run shows the ads service's own cards (the rewarded videos a scene asks for) headless too, as the
    /// window does; adverts stay removed, so no interstitial comes in between.
    /// </summary>
    public virtual bool AdvertCards => false;

    public IReadOnlyList<Step> Steps => [.. Play()];

    protected abstract IEnumerable<Step> Play();

    protected static Step WaitUntil(string what, Func<PlayView, bool> condition, double maxSeconds = 20) => new WaitUntil(what, condition, maxSeconds);

    protected static Step Advance(double seconds) => new Advance(seconds);

    protected static Step Frames(int count) => new Advance(count * Finger.FrameSeconds);

    protected static Step Press(Spot at) => new Press(at);

    protected static Step Move(Vector2 to, int frames = 1) => new Move(to, frames);

    protected static Step Release() => new Release();

    protected static Step Tap(Spot at) => new Tap(at);

    protected static Step Drag(string item, Vector2 to, int frames = 8) => new Drag(item, to, frames);

    protected static Step Stir(string item, Vector2 a, Vector2 b, int strokes) => new Stir(item, a, b, null, null, strokes);

    protected static Step Stir(string item, Vector2 a, Vector2 b, string until, Func<PlayView, bool> condition, int maxStrokes = 200) =>
        new Stir(item, a, b, until, condition, maxStrokes);

    protected static Step Sweep(float left, float right, IReadOnlyList<float> rows, string until, Func<PlayView, bool> condition, int frames = 30) =>
        new Sweep(left, right, rows, frames, until, condition);

    protected static Step Restart(int buildIndex) => new Restart(buildIndex);

    protected static Step Look(string picture, params PictureCheck[] checks) => new Look(picture, checks);

    protected static Step Check(string description, Action<PlayView> assertion) => new Check(description, assertion);

    protected static Step Given(string description, Action<BusyFingers.Platform.Runtime.GameRuntime> arrange) => new Given(description, arrange);

    protected static PictureCheck Shows(string description, Action<Picture> assertion) => new(description, assertion);

    protected static Vector2 At(float x, float y) => new(x, y);
}
