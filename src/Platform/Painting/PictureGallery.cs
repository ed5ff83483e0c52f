/*
 * Stores pictures as numbered PNG files and finds them again by scanning the folder; no index is
 * kept. Save encodes a layer, takes the number after the highest one present and writes the full
 * picture, then its thumbnail. Pictures lists the names, and Open and Thumbnail turn a name back
 * into a layer. Expected file errors are logged and come back as null or an empty list, so callers
 * must handle those results.
 */
using System.Globalization;
using BusyFingers.Engine;

namespace BusyFingers.Platform.Painting;

/// <summary>
/// The gallery folder: "picture-0001.png" and its "picture-0001.thumb.png" and so on, each written through a
/// temporary file and a rename so a half-written picture never shows. Names handed in are checked against that
/// pattern before they become paths. A folder that is missing or unwritable costs one log line per failed save.
/// </summary>
public sealed class PictureGallery(string? folder, ILog log) : IPictureGallery
{
    public const string Prefix = "picture-";
    public const int ThumbnailSide = 160;
    private const string ThumbSuffix = ".thumb";

    public string? Folder { get; } = folder;

    /// <summary>"Busy Fingers" under the user's pictures folder, or null when the system names none.</summary>
    public static string? DefaultFolder()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        if (string.IsNullOrEmpty(pictures))
        {
            // Falls back to "Pictures" under the home folder when the system reports no pictures
            // folder.
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            pictures = string.IsNullOrEmpty(home) ? "" : Path.Combine(home, "Pictures");
        }
        return pictures.Length == 0 ? null : Path.Combine(pictures, "Busy Fingers");
    }

    public string? Save(IPaintTexture picture)
    {
        // Converted outside the try, so a texture from outside the kit throws to the caller
        // instead of being logged as a failed save.
        var layer = PaintTextures.Layer(picture);
        if (Folder == null)
        {
            log.Info("gallery: no pictures folder on this system; the picture was not saved");
            return null;
        }
        try
        {
            Directory.CreateDirectory(Folder);
            var name = NextName();
            // Written ahead of its thumbnail, which can be spared: Thumbnail shrinks the full
            // picture when the small file cannot be read.
            Write(Path.Combine(Folder, name + ".png"), PngFiles.Encode(layer));
            Write(Path.Combine(Folder, name + ThumbSuffix + ".png"), PngFiles.Encode(Thumbnail(layer)));
            return name;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.Info($"gallery: cannot save in {Folder} ({e.Message}); the picture stays on screen");
            return null;
        }
    }

    public IReadOnlyList<string> Pictures()
    {
        if (Folder == null || !Directory.Exists(Folder))
        {
            return [];
        }
        try
        {
            // The wildcard also matches "picture-0001.thumb.png". Without its extension that is
            // "picture-0001.thumb", which IsPictureName rejects. Sorting by number puts 10000
            // ahead of 9999, which text order would not.
            return Directory.EnumerateFiles(Folder, Prefix + "*.png")
                .Select(Path.GetFileNameWithoutExtension)
                .OfType<string>()
                .Where(IsPictureName)
                .OrderByDescending(Number)
                .ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"gallery: cannot read {Folder} ({e.Message})");
            return [];
        }
    }

    public IPaintTexture? Thumbnail(string name) =>
        IsPictureName(name) ? Read(name + ThumbSuffix) ?? (Read(name) is { } full ? Thumbnail(full) : null) : null;

    public IPaintTexture? Open(string name) => IsPictureName(name) ? Read(name) : null;

    /// <summary>"picture-" and digits only.</summary>
    public static bool IsPictureName(string name) =>
        name.StartsWith(Prefix, StringComparison.Ordinal) && name.Length > Prefix.Length && name.Length <= Prefix.Length + 9
        && name.AsSpan(Prefix.Length).IndexOfAnyExceptInRange('0', '9') < 0;

    /// <summary>
    /// Expects a name that has passed IsPictureName: at most nine digits, which fit a long.
    /// </summary>
    private static long Number(string name) => long.Parse(name.AsSpan(Prefix.Length), CultureInfo.InvariantCulture);

    private string NextName()
    {
        // Gaps are not filled: 1, 2 and 5 give 6, and an empty folder gives 1. The number is
        // padded to four digits but may grow longer, as in "picture-12345".
        var next = Pictures().Select(Number).DefaultIfEmpty(0).Max() + 1;
        return Prefix + next.ToString("0000", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Puts the name into a path without checking it, so callers must test IsPictureName first, as
    /// Open and Thumbnail do.
    /// </summary>
    private PixelLayer? Read(string file)
    {
        if (Folder == null)
        {
            return null;
        }
        try
        {
            return PngFiles.Read(Path.Combine(Folder, file + ".png"), file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"gallery: cannot read {file} ({e.Message})");
            return null;
        }
    }

    private static PixelLayer Thumbnail(PixelLayer full)
    {
        // Scales the longer side to 160: 800 x 600 gives k = 0.2 and 160 x 120. Smaller pictures
        // are enlarged, and a very thin one keeps at least one pixel: 4000 x 10 gives 160 x 1.
        var k = ThumbnailSide / (float)Math.Max(full.Width, full.Height);
        var thumb = new PixelLayer(full.Name + ThumbSuffix, Math.Max(1, (int)MathF.Round(full.Width * k)), Math.Max(1, (int)MathF.Round(full.Height * k)));
        thumb.CopyFrom(full);
        return thumb;
    }

    private static void Write(string path, byte[] bytes)
    {
        var temp = path + ".tmp";
        try
        {
            // The inner block closes the stream before the move, since a file held open without
            // sharing cannot be renamed on Windows. Flush(true) asks the system to put the bytes
            // on disk before the final name appears.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            try
            {
                // A failure to delete is swallowed so that the rethrow below reports the error
                // that stopped the write.
                File.Delete(temp);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Nothing more to do: the save is already reported as failed.
            }
            throw;
        }
    }
}
