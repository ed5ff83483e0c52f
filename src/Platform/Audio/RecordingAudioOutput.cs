namespace BusyFingers.Platform.Audio;

/// <summary>
/// Silent output that records what started, for tests and benchmarks. One-shots count as playing for
/// their clip's length (from <c>clipLength</c>, one second when unknown); loops until stopped.
/// </summary>
public sealed class RecordingAudioOutput(Func<string, double?>? clipLength = null) : IAudioOutput
{
    private readonly List<PlayedSound> started = [];
    private readonly Dictionary<int, double> endsAt = [];
    private double now;

    public IReadOnlyList<PlayedSound> Started => started;

    /// <summary>The gains last set for music and for the other sounds.</summary>
    public (float Music, float Effects) Mix { get; private set; } = (1f, 1f);

    public int Play(string clip, bool loop, float volume, string source)
    {
        var voice = started.Count;
        started.Add(new PlayedSound(now, clip, source, loop, volume));
        endsAt[voice] = loop ? double.PositiveInfinity : now + (clipLength?.Invoke(clip) ?? 1.0);
        return voice;
    }

    public void Stop(int voice) => endsAt.Remove(voice);

    public bool IsPlaying(int voice) => endsAt.TryGetValue(voice, out var end) && now < end;

    /// <summary>Loops playing now (started and not stopped): what a scene that forgets to stop its sounds leaves behind.</summary>
    public int LoopsPlaying
    {
        get
        {
            var loops = 0;
            foreach (var end in endsAt.Values)
            {
                loops += double.IsPositiveInfinity(end) ? 1 : 0;
            }
            return loops;
        }
    }

    public void Update(double time)
    {
        now = time;
        // Finished one-shots are forgotten, so a long run holds only what still plays.
        foreach (var (voice, end) in endsAt)
        {
            if (end <= now)
            {
                endsAt.Remove(voice);
            }
        }
    }

    public void SetMix(float music, float effects) => Mix = (music, effects);

    /// <summary>How loud the sound object named <paramref name="source"/> is heard now: its playing voice's own volume
    /// times its kind's gain; 0 when none of its voices plays.</summary>
    public float LoudnessOf(string source)
    {
        var loudest = 0f;
        for (var voice = 0; voice < started.Count; voice++)
        {
            var sound = started[voice];
            if (sound.Source == source && IsPlaying(voice))
            {
                loudest = Math.Max(loudest, sound.Volume * (MusicClips.IsMusic(sound.Clip) ? Mix.Music : Mix.Effects));
            }
        }
        return loudest;
    }
}
