using System.Collections.Concurrent;
using BusyFingers.Platform.Audio;

namespace BusyFingers.Desktop.Audio;

/// <summary>
/// Synthesizes clips on worker threads and hands their PCM bytes to the game thread through a queue, so a long
/// piece of music never stalls a frame. Each clip is made once; the sound library keeps it, and stores it in its disk
/// cache the moment it is made.
/// </summary>
internal sealed class ClipMaker(SoundLibrary library)
{
    private readonly ConcurrentQueue<(string Name, byte[]? Pcm, double Seconds, string? Error)> done = new();
    private readonly HashSet<string> asked = new(StringComparer.Ordinal);
    private readonly List<Task> making = [];

    public bool Knows(string name) => library.Contains(name);

    /// <summary>Starts making a clip unless it was asked for already. Game thread.</summary>
    public void Ask(string name)
    {
        if (asked.Add(name))
        {
            making.RemoveAll(static t => t.IsCompleted);
            making.Add(Task.Run(() => Make(name)));
        }
    }

    /// <summary>
    /// Gives clips still being made a moment to finish, so a window closed early keeps in the cache what it had almost
    /// made (the music is the longest) instead of making it again on the next start. Game thread.
    /// </summary>
    public void FinishSoon(TimeSpan atMost) => Task.WaitAll([.. making.Where(static t => !t.IsCompleted)], atMost);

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
