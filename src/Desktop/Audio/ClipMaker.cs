using System.Collections.Concurrent;
using BusyFingers.Platform.Audio;

namespace BusyFingers.Desktop.Audio;

/// <summary>
/// Synthesizes clips on worker threads and hands their PCM bytes to the game thread through a queue, so a long
/// piece of music never stalls a frame. Each clip is made once; the sound library keeps it (and its disk cache).
/// </summary>
internal sealed class ClipMaker(SoundLibrary library)
{
    private readonly ConcurrentQueue<(string Name, byte[]? Pcm, double Seconds, string? Error)> done = new();
    private readonly HashSet<string> asked = new(StringComparer.Ordinal);

    public bool Knows(string name) => library.Contains(name);

    /// <summary>Starts making a clip unless it was asked for already. Game thread.</summary>
    public void Ask(string name)
    {
        if (asked.Add(name))
        {
            _ = Task.Run(() => Make(name));
        }
    }

    /// <summary>Asks for every clip of the library, on a few workers, so clips are ready by the time scenes play them.</summary>
    public void AskAll()
    {
        foreach (var name in library.Names.Order(StringComparer.Ordinal))
        {
            Ask(name);
        }
    }

    public bool TryTake(out (string Name, byte[]? Pcm, double Seconds, string? Error) clip) => done.TryDequeue(out clip);

    private void Make(string name)
    {
        try
        {
            var clip = library.Get(name);
            done.Enqueue((name, clip.ToPcmBytes(), clip.Seconds, null));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            done.Enqueue((name, null, 0, e.Message));
        }
    }
}
