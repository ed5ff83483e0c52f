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
}
