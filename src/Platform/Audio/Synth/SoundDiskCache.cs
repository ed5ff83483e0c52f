namespace BusyFingers.Platform.Audio;

/// <summary>
/// Keeps synthesized sounds as WAV files named by sound and content hash, so a later start skips the
/// synthesis while the definition is unchanged. The cache is a convenience: a file that cannot be read
/// or written means the sound is synthesized again, never an error.
/// </summary>
internal sealed class SoundDiskCache(string folder)
{
    public short[]? TryLoad(string name, string hash)
    {
        try
        {
            var path = PathFor(name, hash);
            return File.Exists(path) ? WavReader.TryRead(File.ReadAllBytes(path)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes the clip (through a temporary file, so a reader never sees half of it) and drops older versions.</summary>
    public void Store(string name, string hash, short[] samples)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = PathFor(name, hash);
            var temporary = path + ".tmp";
            WavWriter.WriteFile(temporary, samples);
            File.Move(temporary, path, overwrite: true);
            foreach (var stale in Directory.EnumerateFiles(folder, $"{FileStem(name)}.*.wav"))
            {
                if (stale != path)
                {
                    File.Delete(stale);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The clip is still served from memory; the next start synthesizes it again.
        }
    }

    public string PathFor(string name, string hash) => Path.Combine(folder, $"{FileStem(name)}.{hash[..16]}.wav");

    private static string FileStem(string name) => name.Replace('/', '~');
}
