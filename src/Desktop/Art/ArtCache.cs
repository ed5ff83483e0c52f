using System.Diagnostics.CodeAnalysis;
using BusyFingers.Engine;
using BusyFingers.Platform.Files;

namespace BusyFingers.Desktop.Art;

/// <summary>
/// Rasterized sprites kept on disk between runs, compressed, one file per (SVG text, pixels per unit, format version).
/// Safe to use from several threads. A missing, truncated or damaged entry is a miss (and is rebuilt by whoever
/// stores it again); a folder that cannot be written means no caching and a log line, never a crash. The folder is
/// kept under a size cap: reading an entry marks it used, and <see cref="Trim"/> drops the least recently used
/// entries (and entries of old formats) until the rest fit well inside the cap.
/// </summary>
public sealed class ArtCache
{
    /// <summary>Enough for every sprite of the game at two window scales.</summary>
    public const long DefaultCapBytes = 64L << 20;

    private readonly ILog? log;
    private readonly Lock trimming = new();
    private int writeFailuresLogged;
    private long storedSinceTrim;

    public ArtCache(string folder, ILog? log = null, long capBytes = DefaultCapBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capBytes);
        Folder = folder;
        this.log = log;
        CapBytes = capBytes;
    }

    public string Folder { get; }

    /// <summary>The most the folder may hold.</summary>
    public long CapBytes { get; }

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
            var path = PathOf(key);
            using (var stream = RegularFile.OpenRead(path, out var kind, 1 << 16))
            {
                if (kind == FileKind.Special)
                {
                    log?.Info($"art cache: {path} is not a regular file; the sprite is rasterized and the entry written anew");
                }
                sprite = stream == null ? null : ArtCacheFile.TryRead(stream, key);
            }
            if (sprite is not null)
            {
                // Access times are often not kept by the file system: the write time says when an entry was last used.
                File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
            }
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
            if (Interlocked.Add(ref storedSinceTrim, new FileInfo(target).Length) > CapBytes / 4)
            {
                Trim();
            }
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

    /// <summary>
    /// Brings the folder under the cap: entries of other format versions and leftover temporary files go first, then
    /// the least recently used entries until what is left fills three quarters of the cap. Safe beside readers and
    /// writers (an entry deleted while it is read is just a miss).
    /// </summary>
    public void Trim()
    {
        lock (trimming)
        {
            Interlocked.Exchange(ref storedSinceTrim, 0);
            List<FileInfo> entries;
            try
            {
                entries = [.. new DirectoryInfo(Folder).EnumerateFiles()];
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return; // no folder yet, or not ours to read
            }
            var current = $"-v{ArtCacheFile.FormatVersion}{ArtCacheFile.Extension}";
            var kept = new List<FileInfo>();
            foreach (var file in entries)
            {
                var stale = file.Name.EndsWith(".tmp", StringComparison.Ordinal)
                    ? file.LastWriteTimeUtc < DateTime.UtcNow.AddMinutes(-10) // a writer of another run may still be busy with a fresh one
                    : !file.Name.EndsWith(current, StringComparison.Ordinal);
                if (stale)
                {
                    TryDelete(file.FullName);
                }
                else if (file.Name.EndsWith(current, StringComparison.Ordinal))
                {
                    kept.Add(file);
                }
            }
            var total = kept.Sum(static f => f.Length);
            if (total <= CapBytes)
            {
                return;
            }
            foreach (var file in kept.OrderBy(static f => f.LastWriteTimeUtc))
            {
                if (total <= CapBytes * 3 / 4)
                {
                    break;
                }
                TryDelete(file.FullName);
                total -= file.Length;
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
