using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace BusyFingers.Platform.Audio;

/// <summary>
/// Every sound definition of a folder by resource name ("Entry_Sound.json" serves "Entry_Sound",
/// "bottle/Pop.json" serves "bottle/Pop"). All definitions are read and checked up front, so a broken
/// file fails at load; each sound is synthesized on first request and then kept in memory, and, given a
/// cache folder, on disk under the hash of its definition.
/// </summary>
public sealed class SoundLibrary
{
    /// <summary>Part of every content hash: raise it whenever synthesis changes what a definition sounds like.</summary>
    private const string SynthVersion = "synth-2";

    private readonly string folder;
    private readonly Dictionary<string, (SoundDefinition Definition, string Hash)> entries = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<SoundClip>> clips = new(StringComparer.Ordinal);
    private readonly SoundDiskCache? diskCache;

    /// <param name="folder">The sounds folder, e.g. content/sounds.</param>
    /// <param name="cacheFolder">Where to keep synthesized clips between runs; null keeps them in memory only.</param>
    public SoundLibrary(string folder, string? cacheFolder = null)
    {
        this.folder = folder;
        diskCache = cacheFolder == null ? null : new SoundDiskCache(cacheFolder);
        foreach (var path in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var bytes = File.ReadAllBytes(path);
            var text = Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
            var definition = SoundDefinitionReader.Parse(text, Path.GetRelativePath(folder, path));
            entries.Add(NameOf(path), (definition, Hash(bytes)));
        }
    }

    public IReadOnlyCollection<string> Names => entries.Keys;

    public bool Contains(string name) => entries.ContainsKey(name);

    public SoundDefinition Definition(string name) => Entry(name).Definition;

    /// <summary>
    /// Hex SHA-256 of the definition file, the synthesizer version and the levels of every kind: what the disk
    /// cache is keyed by, so a clip made before the mix changed is never served again.
    /// </summary>
    public string ContentHash(string name) => Entry(name).Hash;

    /// <summary>The sound's clip, synthesized (or read from the disk cache) on the first request.</summary>
    public SoundClip Get(string name)
    {
        var entry = Entry(name);
        return clips.GetOrAdd(name, _ => new Lazy<SoundClip>(() => Make(name, entry.Definition, entry.Hash))).Value;
    }

    private SoundClip Make(string name, SoundDefinition definition, string hash)
    {
        var samples = diskCache?.TryLoad(name, hash);
        if (samples == null)
        {
            samples = SoundSynth.Synthesize(definition);
            diskCache?.Store(name, hash, samples);
        }
        return new SoundClip(name, samples, definition.Loop);
    }

    private (SoundDefinition Definition, string Hash) Entry(string name) =>
        entries.TryGetValue(name, out var entry)
            ? entry
            : throw new KeyNotFoundException($"no sound \"{name}\" in {folder}");

    private string NameOf(string path) =>
        Path.ChangeExtension(Path.GetRelativePath(folder, path), null).Replace(Path.DirectorySeparatorChar, '/');

    private static string Hash(byte[] definition)
    {
        var version = Encoding.UTF8.GetBytes(SynthVersion + "|" + SoundLevels.Signature + "|");
        return Convert.ToHexStringLower(SHA256.HashData([.. version, .. definition]));
    }
}
