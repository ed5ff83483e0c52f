using BusyFingers.Engine;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Tweens;

namespace BusyFingers.Reliability.Monkey;

/// <summary>
/// Counts what the scene does that a child sees or hears (tweens started, sprites swapped, behaviours attached,
/// particles played and stopped, sounds started), by the object or sound source it happened to. Attached as the
/// runtime's recorder. Deeds that also happen while nobody touches the screen (blinks, loops, idle wiggles) are
/// learnt as the scene's ambient ones, so they never pass for a reaction to the finger.
/// </summary>
public sealed class DeedLog : ISceneRecorder
{
    private readonly HashSet<string> ambient = new(StringComparer.Ordinal);
    private readonly List<string> fresh = [];

    /// <summary>Deeds so far this scene that were not ambient when they happened.</summary>
    public int Reactions { get; private set; }

    /// <summary>True while the finger has been still long enough that whatever happens is the scene's own doing.</summary>
    public bool Quiet { get; set; }

    public void SpriteChanged(SceneObject obj, string? from, string? to) => Deed(obj.Name);

    public void BehaviourAttached(SceneObject obj, IBehaviour behaviour) => Deed(obj.Name);

    public void ParticlesPlayed(SceneObject obj) => Deed(obj.Name);

    public void ParticlesStopped(SceneObject obj) => Deed(obj.Name);

    public void TweenStarted(ITweenInfo tween, double time) => Deed(tween.Target.Name);

    /// <summary>A sound started by <paramref name="source"/>.</summary>
    public void Sound(string source) => Deed("sound:" + source);

    /// <summary>A new scene: what was ambient in the last one may be a reaction here.</summary>
    public void SceneChanged()
    {
        ambient.Clear();
        fresh.Clear();
        Reactions = 0;
    }

    /// <summary>The deeds since the last call, for a report of what a press did.</summary>
    public IReadOnlyList<string> TakeFresh()
    {
        var taken = fresh.ToList();
        fresh.Clear();
        return taken;
    }

    private void Deed(string name)
    {
        if (Quiet)
        {
            ambient.Add(name);
            return;
        }
        if (!ambient.Contains(name))
        {
            Reactions++;
            if (fresh.Count < 8)
            {
                fresh.Add(name);
            }
        }
    }
}
