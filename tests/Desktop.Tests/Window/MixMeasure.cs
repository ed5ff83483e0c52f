using System.Globalization;
using System.Text;
using BusyFingers.Platform.Audio;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>
/// What a paced run's wave capture sounds like: its peak and its clipped samples over the whole run, the music's
/// loudness where it played alone, each sound's loudness where it was heard alone over the music (a one-shot from
/// its start until another sound joined, a loop over a long stretch), with the music's power taken out, and the
/// loudest 400 ms of the run, sums of sounds and all.
/// </summary>
public sealed class MixMeasure
{
    /// <summary>The wave driver writes in blocks a little behind the frame that starts a sound.</summary>
    private const double LagSeconds = 0.03;

    /// <summary>A one-shot is measured when at least this part of it was heard before another sound joined.</summary>
    private const double LeastPartHeard = 0.6;

    /// <summary>A loop is measured over stretches at least this long with only the music beside it.</summary>
    private const double LoopStretchSeconds = 1.0;

    private const double MomentSeconds = 0.4;

    private readonly Dictionary<string, (double Db, int Times)> sounds = new(StringComparer.Ordinal);
    private int loudestEnd;
    private int peakAt;

    private MixMeasure()
    {
    }

    public double PeakDb { get; private set; }
    public int Clipped { get; private set; }
    public double Seconds { get; private set; }
    public double MusicDb { get; private set; }
    public double MusicSeconds { get; private set; }

    /// <summary>The loudest 400 ms of the run, whatever played together then, in dBFS.</summary>
    public double LoudestMomentDb { get; private set; }

    /// <summary>What played at the peak.</summary>
    public IReadOnlyList<string> PeakClips { get; private set; } = [];

    /// <summary>What played during those 400 ms.</summary>
    public IReadOnlyList<string> LoudestMomentClips { get; private set; } = [];

    /// <summary>Each sound heard alone over the music: its loudest hearing (music taken out) and how often it was measured.</summary>
    public IReadOnlyDictionary<string, (double Db, int Times)> Sounds => sounds;

    public static MixMeasure Of(short[] capture, IReadOnlyList<HeardFrame> frames, string music, SoundLibrary library)
    {
        var from = (int)frames[0].Sample;
        var to = (int)Math.Min(capture.Length, frames[^1].Sample);
        var run = capture.AsSpan(from, to - from);
        var measure = new MixMeasure { Seconds = run.Length / (double)SoundSynth.SampleRate };
        measure.Levels(run);
        measure.PeakClips = Around(frames, from + measure.peakAt);
        measure.LoudestMomentClips = [.. frames.Where(f => f.Sample >= from + measure.loudestEnd - Samples(MomentSeconds) - Samples(LagSeconds) && f.Sample <= from + measure.loudestEnd)
            .SelectMany(f => f.Clips).Distinct().Order(StringComparer.Ordinal)];
        measure.Music(capture, frames, music);
        measure.Hearings(capture, frames, music, library);
        return measure;
    }

    private void Levels(ReadOnlySpan<short> run)
    {
        var peak = 0;
        for (var i = 0; i < run.Length; i++)
        {
            var size = Math.Abs((int)run[i]);
            if (size > peak)
            {
                peak = size;
                peakAt = i;
            }
            Clipped += size >= short.MaxValue ? 1 : 0;
        }
        PeakDb = Decibels.FromAmplitude(peak / (double)short.MaxValue);
        var window = (int)(MomentSeconds * SoundSynth.SampleRate);
        double sum = 0, loudest = 0;
        for (var i = 0; i < run.Length; i++)
        {
            sum += (double)run[i] * run[i];
            if (i >= window)
            {
                sum -= (double)run[i - window] * run[i - window];
            }
            if (sum / window > loudest)
            {
                loudest = sum / window;
                loudestEnd = i;
            }
        }
        LoudestMomentDb = Decibels.FromAmplitude(Math.Sqrt(loudest) / short.MaxValue);
    }

    private void Music(short[] capture, IReadOnlyList<HeardFrame> frames, string music)
    {
        var lag = Samples(LagSeconds);
        var alone = new List<short>();
        foreach (var (start, end) in Runs(frames, f => f.Clips.Count == 1 && f.Clips.Contains(music)))
        {
            if (end - start > 2 * lag)
            {
                alone.AddRange(capture[(int)(start + lag)..(int)Math.Min(capture.Length, end - lag)]);
            }
        }
        MusicSeconds = alone.Count / (double)SoundSynth.SampleRate;
        MusicDb = Loudness.Db(alone.ToArray());
    }

    private void Hearings(short[] capture, IReadOnlyList<HeardFrame> frames, string music, SoundLibrary library)
    {
        var lag = Samples(LagSeconds);
        for (var i = 1; i < frames.Count; i++)
        {
            var started = frames[i].Clips.Except(frames[i - 1].Clips).Where(c => c != music && library.Contains(c) && !library.Get(c).Loop);
            foreach (var clip in started)
            {
                if (frames[i].Clips.Count != 2)
                {
                    continue; // others were playing when it started
                }
                // heard alone until another sound joins or it ends; the driver plays it a little after the frame
                var start = frames[i].Sample;
                var length = Samples(library.Get(clip).Seconds);
                var end = start + length;
                for (var j = i + 1; j < frames.Count && frames[j].Sample < end; j++)
                {
                    if (!frames[j].Clips.IsSubsetOf(frames[i].Clips))
                    {
                        end = frames[j].Sample;
                        break;
                    }
                }
                if (end - start >= LeastPartHeard * length && end + lag <= capture.Length)
                {
                    Note(clip, Heard(capture.AsSpan((int)start, (int)(end + lag - start))));
                }
            }
        }
        foreach (var loop in library.Names.Where(n => n != music && library.Get(n).Loop))
        {
            foreach (var (start, end) in Runs(frames, f => f.Clips.Count == 2 && f.Clips.Contains(music) && f.Clips.Contains(loop)))
            {
                if (end - start - (2 * lag) >= Samples(LoopStretchSeconds) && end <= capture.Length)
                {
                    Note(loop, Heard(capture.AsSpan((int)(start + lag), (int)(end - start - (2 * lag)))));
                }
            }
        }
    }

    /// <summary>The loudness of a stretch with the music's power taken out.</summary>
    private double Heard(ReadOnlySpan<short> stretch)
    {
        var power = Math.Pow(10, Loudness.Db(stretch) / 10) - Math.Pow(10, MusicDb / 10);
        return power > 0 ? 10 * Math.Log10(power) : Decibels.Silence;
    }

    private void Note(string clip, double db) =>
        sounds[clip] = sounds.TryGetValue(clip, out var known) ? (Math.Max(known.Db, db), known.Times + 1) : (db, 1);

    /// <summary>Runs of consecutive frames that match, as capture positions from the first to the one after the last.</summary>
    private static IEnumerable<(long Start, long End)> Runs(IReadOnlyList<HeardFrame> frames, Func<HeardFrame, bool> match)
    {
        long? start = null;
        foreach (var frame in frames)
        {
            if (match(frame))
            {
                start ??= frame.Sample;
            }
            else if (start is { } s)
            {
                yield return (s, frame.Sample);
                start = null;
            }
        }
    }

    /// <summary>The clips playing in the frames around a capture position (the driver plays a little behind them).</summary>
    private static List<string> Around(IReadOnlyList<HeardFrame> frames, long sample) =>
        [.. frames.Where(f => f.Sample >= sample - (2 * Samples(LagSeconds)) && f.Sample <= sample + Samples(LagSeconds))
            .SelectMany(f => f.Clips).Distinct().Order(StringComparer.Ordinal)];

    private static int Samples(double seconds) => (int)(seconds * SoundSynth.SampleRate);

    public override string ToString()
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"{Seconds:0.0} s captured: peak {PeakDb:0.00} dBFS ({string.Join(", ", PeakClips)}), {Clipped} clipped samples, loudest 400 ms {LoudestMomentDb:0.0} dBFS ({LoudestMomentDb - MusicDb:+0.0} dB on the music: {string.Join(", ", LoudestMomentClips)})");
        text.AppendLine(CultureInfo.InvariantCulture, $"music alone: {MusicDb:0.0} dBFS over {MusicSeconds:0.0} s");
        foreach (var (clip, (db, times)) in sounds.OrderByDescending(c => c.Value.Db))
        {
            text.AppendLine(CultureInfo.InvariantCulture, $"{clip,-18} {db,6:0.0} dBFS ({db - MusicDb:+0.0;-0.0} dB on the music), loudest of {times} hearings alone");
        }
        return text.ToString();
    }
}
