namespace BusyFingers.Platform.Particles;

/// <summary>The particle presets by name: one JSON file per preset, "confetti.json" serving "confetti".</summary>
public sealed class ParticlePresets
{
    private readonly Dictionary<string, ParticlePreset> byName = new(StringComparer.Ordinal);

    public ParticlePresets(IEnumerable<ParticlePreset> presets)
    {
        foreach (var preset in presets)
        {
            if (!byName.TryAdd(preset.Name, preset))
            {
                throw new ArgumentException($"two particle presets named \"{preset.Name}\"");
            }
        }
    }

    /// <summary>No presets at all: a runtime without a particles folder simulates nothing.</summary>
    public static ParticlePresets None { get; } = new([]);

    public int Count => byName.Count;
    public IEnumerable<ParticlePreset> All => byName.Values;

    /// <summary>Every *.json file of <paramref name="folder"/>, in name order; the first bad file throws a
    /// <see cref="ParticlePresetException"/> naming it and its key.</summary>
    public static ParticlePresets Load(string folder)
    {
        if (!Directory.Exists(folder))
        {
            throw new DirectoryNotFoundException($"no particle presets folder at {folder}");
        }
        var files = Directory.GetFiles(folder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        var presets = new List<ParticlePreset>(files.Length);
        foreach (var file in files)
        {
            presets.Add(ParticlePresetReader.Read(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file), file));
        }
        return new ParticlePresets(presets);
    }

    /// <summary>One preset from the text of its file; a <see cref="ParticlePresetException"/> is the only error.</summary>
    public static ParticlePreset Read(string name, string json, string file) => ParticlePresetReader.Read(name, json, file);

    public ParticlePreset? Find(string name) => byName.GetValueOrDefault(name);
}
