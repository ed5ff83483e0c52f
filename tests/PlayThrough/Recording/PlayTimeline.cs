using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Platform.Audio;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Tweens;

namespace BusyFingers.PlayThrough.Recording;

/// <summary>
/// What the scenes did during a run, as the runtime's recorder: sprite swaps, behaviours attached (items
/// offered), particles played and stopped and tweens started, each at the game's event time, plus the sounds
/// the audio output heard and the steps the player took. Tables of later tests read it back.
/// </summary>
public sealed class PlayTimeline : ISceneRecorder
{
    private readonly Func<double> now;
    private readonly Func<IReadOnlyList<PlayedSound>> sounds;
    private readonly List<SpriteSwap> swaps = [];
    private readonly List<Attachment> attachments = [];
    private readonly List<ParticleCue> particles = [];
    private readonly List<(ITweenInfo Tween, double Time, string Object)> tweens = [];
    private readonly List<ITweenInfo> live = [];
    private readonly HashSet<ISceneObject> moving = [];
    private readonly List<StepRecord> steps = [];

    public PlayTimeline(Func<double> now, Func<IReadOnlyList<PlayedSound>>? sounds = null)
    {
        this.now = now;
        this.sounds = sounds ?? (static () => []);
    }

    /// <summary>A timeline recording <paramref name="runtime"/> from now on, with the sounds its audio output records (when it does).</summary>
    public static PlayTimeline Attach(GameRuntime runtime)
    {
        var audio = runtime.AudioOutput as RecordingAudioOutput;
        var timeline = new PlayTimeline(() => runtime.Timeline.Now, audio == null ? null : () => audio.Started);
        runtime.Recorder = timeline;
        return timeline;
    }

    public IReadOnlyList<SpriteSwap> Swaps => swaps;
    public IReadOnlyList<Attachment> Attachments => attachments;
    public IReadOnlyList<ParticleCue> Particles => particles;
    public IReadOnlyList<StepRecord> Steps => steps;

    /// <summary>The items offered to the finger: drag behaviours attached.</summary>
    public IEnumerable<Attachment> Offers => attachments.Where(static a => a.Offered);

    public IReadOnlyList<SoundStarted> Sounds => [.. sounds().Select(static s => new SoundStarted(s.Time, s.Source, s.Clip))];

    /// <summary>Read when asked, so the ease, delay and id chained after each tween was made are in.</summary>
    public IReadOnlyList<TweenStart> Tweens =>
        [.. tweens.Select(static t => new TweenStart(t.Time, t.Object, t.Tween.Kind, t.Tween.To, t.Tween.Duration, t.Tween.Ease, t.Tween.Delay, t.Tween.Id, t.Tween.Loops))];

    /// <summary>Everything recorded, by time (a stable sort: within one moment, sounds, swaps, tweens, offers, particles).</summary>
    public IReadOnlyList<PlayEvent> Events =>
        [.. Sounds.Cast<PlayEvent>().Concat(swaps).Concat(Tweens).Concat(attachments).Concat(particles).OrderBy(static e => e.Time)];

    /// <summary>The step with this name (or label); a missing or repeated name is an error that lists the steps.</summary>
    public StepRecord Step(string name)
    {
        var found = steps.Where(s => s.Name == name).ToList();
        return found.Count == 1
            ? found[0]
            : throw new InvalidOperationException(
                $"{(found.Count == 0 ? "no step" : $"{found.Count} steps")} named \"{name}\"; the steps were:\n  " + string.Join("\n  ", steps.Select(s => $"{s.Number}. {s.Name}")));
    }

    public void StepTaken(StepRecord step) => steps.Add(step);

    /// <summary>
    /// Which objects a tween that will end is moving right now (itself or an ancestor): sliding, turning or
    /// scaling. Fades leave bounds alone, and an endless tween (a wobble, a hint's swing) is part of how an item
    /// looks at rest, so neither excuses a sprite from the stage-edge check.
    /// </summary>
    public Func<SceneObject, bool> MovedByTweens()
    {
        moving.Clear();
        var kept = 0;
        for (var i = 0; i < live.Count; i++)
        {
            var tween = live[i];
            if (tween.IsComplete)
            {
                continue;
            }
            live[kept++] = tween;
            if (tween.IsPlaying && tween.Loops != -1 && tween.Kind != TweenKind.Fade)
            {
                moving.Add(tween.Target);
            }
        }
        live.RemoveRange(kept, live.Count - kept);
        // While the view itself pans, everything slides across the stage's edge: none of it is at rest.
        foreach (var o in moving)
        {
            if (o is Platform.Scene.SceneObject { CameraPart: not null })
            {
                return static _ => true;
            }
        }
        return obj =>
        {
            for (ISceneObject? o = obj; o != null; o = o.Parent)
            {
                if (moving.Contains(o))
                {
                    return true;
                }
            }
            return false;
        };
    }

    public void SpriteChanged(SceneObject obj, string? from, string? to) => swaps.Add(new SpriteSwap(now(), obj.Path, from, to));

    public void BehaviourAttached(SceneObject obj, IBehaviour behaviour) =>
        attachments.Add(new Attachment(now(), obj.Path, behaviour.GetType().Name, behaviour is DragItem));

    public void ParticlesPlayed(SceneObject obj) => particles.Add(new ParticleCue(now(), obj.Path, true));

    public void ParticlesStopped(SceneObject obj) => particles.Add(new ParticleCue(now(), obj.Path, false));

    public void TweenStarted(ITweenInfo tween, double time)
    {
        tweens.Add((tween, time, (tween.Target as SceneObject)?.Path ?? tween.Target.Name));
        live.Add(tween);
    }
}
