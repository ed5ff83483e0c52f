using BusyFingers.Engine;
using BusyFingers.Platform.Audio;
using Microsoft.Xna.Framework.Audio;

namespace BusyFingers.Desktop.Audio;

/// <summary>
/// Sound objects played through the speakers: synthesized 16-bit mono PCM at 44.1 kHz in MonoGame sound effects,
/// with instances pooled per clip. Clips are synthesized when a scene that may play them loads (or is prepared ahead),
/// or when first played; a clip still being synthesized when asked for starts as soon as it is ready (a one-shot that
/// would come too late is dropped instead). The sound library is read and the audio device opened on a worker, so the
/// window's first frame does not wait for them. Without an audio device everything is silent, one line is logged,
/// and voices still end after their clip's length so the game's timing is the same.
/// </summary>
public sealed class SpeakerOutput : IAudioOutput, IDisposable
{
    /// <summary>A one-shot that could not start within this many seconds of being asked for is not played at all.</summary>
    private const double LatestStart = 0.3;

    private readonly Task<(SoundLibrary Library, bool DeviceWorks)> starting;
    private readonly HashSet<string> prepareWhenStarted = new(StringComparer.Ordinal);
    private ClipMaker? maker;
    private readonly ILog log;
    private readonly Dictionary<string, SoundEffect> effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> lengths = new(StringComparer.Ordinal);
    private readonly Dictionary<SoundEffect, Stack<SoundEffectInstance>> pool = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> voices = [];
    private readonly List<int> ended = [];
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private int nextVoice = 1;
    private double now;
    private float musicGain = 1f;
    private float effectsGain = 1f;

    public SpeakerOutput(SoundLibrary library, ILog log)
        : this(() => library, log)
    {
    }

    /// <param name="library">Reads the sound library; run on a worker.</param>
    /// <param name="log">Where the lines about missing sounds and devices go.</param>
    /// <param name="deviceAfter">
    /// The device is opened only once this is done: MonoGame opens its own audio when its game is made, and the two
    /// must not race. Null opens it at once.
    /// </param>
    public SpeakerOutput(Func<SoundLibrary> library, ILog log, Task? deviceAfter = null)
    {
        this.log = log;
        var gate = deviceAfter ?? Task.CompletedTask;
        starting = Task.Run(async () =>
        {
            var read = library();
            await gate.ConfigureAwait(false);
            return (read, DeviceWorks(log));
        });
    }

    /// <summary>True when no audio device could be opened: nothing is heard. Waits for the device to be tried.</summary>
    public bool Silent
    {
        get
        {
            starting.Wait();
            return !starting.Result.DeviceWorks;
        }
    }

    private bool silent;

    /// <summary>Starts synthesizing clips a scene may play, so they are ready when it plays them.</summary>
    public void Prepare(IEnumerable<string> clips)
    {
        foreach (var clip in clips)
        {
            if (maker == null)
            {
                prepareWhenStarted.Add(clip);
            }
            else if (maker.Knows(clip))
            {
                maker.Ask(clip);
            }
        }
    }

    /// <summary>True once the clip is synthesized and loaded (or known to be silent).</summary>
    public bool IsReady(string clip) => lengths.ContainsKey(clip);

    /// <summary>Voices started and not yet ended.</summary>
    public int ActiveVoices => voices.Count;

    public int Play(string clip, bool loop, float volume, string source)
    {
        if (maker != null && !maker.Knows(clip))
        {
            ReportUnknown(clip, source);
            return 0;
        }
        var id = nextVoice++;
        var voice = new Voice(clip, loop, Math.Clamp(volume, 0f, 1f), now, source);
        voices[id] = voice;
        if (maker != null)
        {
            maker.Ask(clip);
            TryStart(voice);
        }
        return id;
    }

    private void ReportUnknown(string clip, string source)
    {
        if (reported.Add(clip))
        {
            log.Info($"audio: \"{source}\" plays \"{clip}\", which is not in the sounds folder; it is silent");
        }
    }

    /// <summary>Once the library is read and the device tried: voices asked for meanwhile are checked and started.</summary>
    private void FinishStarting()
    {
        var (library, works) = starting.GetAwaiter().GetResult();
        silent = !works;
        maker = new ClipMaker(library);
        Prepare(prepareWhenStarted);
        prepareWhenStarted.Clear();
        ended.Clear();
        foreach (var (id, voice) in voices)
        {
            if (maker.Knows(voice.Clip))
            {
                maker.Ask(voice.Clip);
            }
            else
            {
                ReportUnknown(voice.Clip, voice.Source);
                ended.Add(id);
            }
        }
        foreach (var id in ended)
        {
            voices.Remove(id);
        }
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v))
        {
            Release(v);
        }
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && IsAlive(v);

    public void Update(double time)
    {
        now = time;
        if (maker == null)
        {
            if (!starting.IsCompleted)
            {
                DropLateOneShots();
                return;
            }
            FinishStarting();
        }
        while (maker!.TryTake(out var made))
        {
            Accept(made.Name, made.Pcm, made.Seconds, made.Error);
        }
        ended.Clear();
        foreach (var (id, voice) in voices)
        {
            if (voice.Effect == null && voice.SilentEnd == double.PositiveInfinity)
            {
                TryStart(voice);
            }
            if (!IsAlive(voice))
            {
                ended.Add(id);
            }
        }
        foreach (var id in ended)
        {
            if (voices.Remove(id, out var voice))
            {
                Release(voice);
            }
        }
    }

    private void DropLateOneShots()
    {
        ended.Clear();
        foreach (var (id, voice) in voices)
        {
            if (!IsAlive(voice))
            {
                ended.Add(id);
            }
        }
        foreach (var id in ended)
        {
            voices.Remove(id);
        }
    }

    private bool IsAlive(Voice v)
    {
        if (v.Instance != null)
        {
            return v.Instance.State != SoundState.Stopped;
        }
        if (v.SilentEnd != double.PositiveInfinity)
        {
            return now < v.SilentEnd;
        }
        // Waiting for its clip: a loop waits as long as it takes, a one-shot only a moment.
        return v.Loop || now - v.AskedAt <= LatestStart;
    }

    private void Accept(string name, byte[]? pcm, double seconds, string? error)
    {
        if (pcm == null)
        {
            log.Info($"audio: cannot synthesize \"{name}\" ({error}); it is silent");
            return;
        }
        lengths[name] = seconds;
        if (silent)
        {
            return;
        }
        try
        {
            effects[name] = new SoundEffect(pcm, SoundSynth.SampleRate, AudioChannels.Mono);
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or ArgumentException)
        {
            log.Info($"audio: cannot load \"{name}\" ({e.Message}); it is silent");
        }
    }

    private void TryStart(Voice voice)
    {
        if (silent)
        {
            if (lengths.TryGetValue(voice.Clip, out var length))
            {
                voice.SilentEnd = voice.Loop ? double.MaxValue : voice.AskedAt + length;
            }
            return;
        }
        if (!effects.TryGetValue(voice.Clip, out var effect) || (!voice.Loop && now - voice.AskedAt > LatestStart))
        {
            return;
        }
        var instance = pool.TryGetValue(effect, out var free) && free.Count > 0 ? free.Pop() : NewInstance(effect);
        if (instance == null)
        {
            voice.SilentEnd = now;
            return;
        }
        instance.IsLooped = voice.Loop;
        instance.Volume = Heard(voice);
        instance.Play();
        voice.Effect = effect;
        voice.Instance = instance;
    }

    /// <summary>Sets the music and effects volumes; playing voices change at once.</summary>
    public void SetMix(float music, float effects)
    {
        musicGain = Math.Clamp(music, 0f, 1f);
        effectsGain = Math.Clamp(effects, 0f, 1f);
        foreach (var voice in voices.Values)
        {
            if (voice.Instance is { } instance)
            {
                instance.Volume = Heard(voice);
            }
        }
    }

    private float Heard(Voice voice) => voice.Volume * (voice.Music ? musicGain : effectsGain);

    private SoundEffectInstance? NewInstance(SoundEffect effect)
    {
        try
        {
            return effect.CreateInstance();
        }
        catch (InstancePlayLimitException)
        {
            if (reported.Add("limit"))
            {
                log.Info("audio: too many sounds at once; some are skipped");
            }
            return null;
        }
    }

    private void Release(Voice voice)
    {
        if (voice.Instance is not { } instance || voice.Effect is not { } effect)
        {
            return;
        }
        instance.Stop();
        if (!pool.TryGetValue(effect, out var free))
        {
            free = new Stack<SoundEffectInstance>();
            pool[effect] = free;
        }
        free.Push(instance);
        voice.Instance = null;
    }

    /// <summary>Opens the device by making a tiny clip; OpenAL failing to open means silence and one log line.</summary>
    private static bool DeviceWorks(ILog log)
    {
        try
        {
            using var probe = new SoundEffect(new byte[64], SoundSynth.SampleRate, AudioChannels.Mono);
            return true;
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            log.Info($"audio: no audio device ({e.Message}); the game is silent");
            return false;
        }
    }

    public void Dispose()
    {
        maker?.FinishSoon(TimeSpan.FromSeconds(3));
        foreach (var voice in voices.Values)
        {
            voice.Instance?.Stop();
        }
        voices.Clear();
        foreach (var stack in pool.Values)
        {
            foreach (var instance in stack)
            {
                instance.Dispose();
            }
        }
        foreach (var effect in effects.Values)
        {
            effect.Dispose();
        }
    }
}
