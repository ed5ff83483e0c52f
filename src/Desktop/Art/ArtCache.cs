using System.Diagnostics.CodeAnalysis;
using BusyFingers.Engine;
using BusyFingers.Platform.Files;

namespace BusyFingers.Desktop.Art;

/// <summary>
/// Rasterized sprites kept on disk between runs, one file per (SVG text, pixels per unit, format version).
/// Safe to use from several threads. A missing, truncated or damaged entry is a miss (and is rebuilt by whoever
/// stores it again); a folder that cannot be written means no caching and a log line, never a crash.
/// </summary>
public sealed class ArtCache
{
    private readonly ILog? log;
    private int writeFailuresLogged;

    public ArtCache(string folder, ILog? log = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Folder = folder;
        this.log = log;
    }

    public string Folder { get; }

    /// <summary>$XDG_CACHE_HOME/BusyFingers/art, or ~/.cache/BusyFingers/art when that is unset.</summary>
    public static string DefaultFolder() =>
        DefaultFolder(Environment.GetEnvironmentVariable("XDG_CACHE_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The default folder for given values of XDG_CACHE_HOME and the home folder; a relative XDG path is ignored, as XDG says.</summary>
    public static string DefaultFolder(string? xdgCacheHome, string home)
    {
        var root = !string.IsNullOrEmpty(xdgCacheHome) && Path.IsPathRooted(xdgCacheHome) ? xdgCacheHome : Path.Combine(home, ".cache");
        return Path.Combine(root, "BusyFingers", "art");
    }

    public string PathOf(ArtCacheKey key) => Path.Combine(Folder, key.FileName);

    public bool TryLoad(ArtCacheKey key, [NotNullWhen(true)] out ArtSprite? sprite)
    {
        sprite = null;
        try
        {
            // Only a regular file: a named pipe in its place would hold this reader forever.
            using var stream = RegularFile.OpenRead(PathOf(key), out var kind, 1 << 16);
            if (kind == FileKind.Special)
            {
                log?.Info($"art cache: {PathOf(key)} is not a regular file; the sprite is rasterized and the entry written anew");
            }
            sprite = stream == null ? null : ArtCacheFile.TryRead(stream, key);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not there yet, or unreadable: a miss either way.
        }
        return sprite is not null;
    }

    /// <summary>Writes an entry through a temporary file and a rename, so a reader never sees half of one.</summary>
    public void Store(ArtCacheKey key, ArtSprite sprite)
    {
        var target = PathOf(key);
        var temp = $"{target}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            {
                ArtCacheFile.Write(stream, key, sprite);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            // One line is enough to tell that the cache is off; a line per sprite would flood the log.
            if (Interlocked.Exchange(ref writeFailuresLogged, 1) == 0)
            {
                log?.Info($"art cache: cannot write {Folder} ({e.Message}); sprites will be rasterized every run");
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind; the next run's writer uses another temporary name.
        }
    }
}
