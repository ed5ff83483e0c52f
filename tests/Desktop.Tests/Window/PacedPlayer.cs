using System.Diagnostics;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Scene;
using BusyFingers.PlayThrough.Players;
using Vector2 = System.Numerics.Vector2;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>
/// The window player at the pace of the wall clock, as a child plays: each frame waits until as much real time as
/// game time has passed, so what the wave capture holds overlaps as it would in the window. After every frame it
/// notes how far the capture has got and which clips the scene's sound objects are playing. Looks take no picture
/// (the window play-through saves them) but still check the stage edge.
/// </summary>
public sealed class PacedPlayer(HostFixture fixture) : IPlayer
{
    private readonly WindowPlayer window = new(fixture);
    private readonly Stopwatch wall = new();
    private long dataOffset = -1;
    private double due;

    public List<HeardFrame> Heard { get; } = [];

    public void Start(int buildIndex, Action? arrange = null)
    {
        window.Start(buildIndex, arrange);
        Begin();
    }

    public void Restart(int buildIndex)
    {
        window.Restart(buildIndex);
        Begin();
    }

    private void Begin()
    {
        wall.Restart();
        due = 0;
        Note();
    }

    public void Frame(double seconds)
    {
        due += seconds;
        var wait = due - wall.Elapsed.TotalSeconds;
        if (wait > 0)
        {
            Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
        else
        {
            due = wall.Elapsed.TotalSeconds; // a slow frame is not made up by rushing the next ones
        }
        window.Frame(seconds);
        Note();
    }

    public T Read<T>(Func<GameRuntime, T> read) => window.Read(read);

    public void Pointer(Vector2 screen, bool down) => window.Pointer(screen, down);

    public void Look(string name, IReadOnlyList<PictureCheck> checks)
    {
    }

    public Func<SceneObject, bool>? MovedByTweens() => null;

    public void Finish() => window.Finish();

    /// <summary>Samples the wave driver has written so far (it writes as it plays).</summary>
    public long CapturedSamples()
    {
        if (dataOffset < 0)
        {
            dataOffset = WaveCapture.DataOffset(fixture.WavPath);
        }
        return (new FileInfo(fixture.WavPath).Length - dataOffset) / 2;
    }

    private void Note() => Heard.Add(new HeardFrame(CapturedSamples(), fixture.Run(() => PlayingClips(fixture.Host.Runtime.World))));

    private static HashSet<string> PlayingClips(SceneWorld world)
    {
        var clips = new HashSet<string>(StringComparer.Ordinal);
        foreach (var root in world.Roots)
        {
            Collect(root, clips);
        }
        return clips;
    }

    private static void Collect(SceneObject obj, HashSet<string> clips)
    {
        if (obj.Audio is { IsPlaying: true } audio)
        {
            clips.Add(audio.Clip);
        }
        foreach (var child in obj.Children)
        {
            Collect(child, clips);
        }
    }
}
