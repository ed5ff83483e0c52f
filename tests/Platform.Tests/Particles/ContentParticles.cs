/*
 * Finds the content folder on disk and loads its particle presets for the tests. Both steps run on
 * first use and are then shared, and loading the presets triggers the folder search.
 */
using BusyFingers.Platform.Particles;

namespace BusyFingers.Platform.Tests.Particles;

/// <summary>The game's own content folder, found by walking up from the test binaries, and its presets.</summary>
internal static class ContentParticles
{
    private static readonly Lazy<string> Root = new(FindContent);
    private static readonly Lazy<ParticlePresets> Loaded = new(() => ParticlePresets.Load(Folder));

    public static string ContentRoot => Root.Value;
    public static string Folder => Path.Combine(Root.Value, "particles");
    public static ParticlePresets Presets => Loaded.Value;

    public static TheoryData<string> Names()
    {
        var names = new TheoryData<string>();
        // GetFiles promises no order, so sorting by ordinal keeps the test cases in the same order
        // on every machine.
        foreach (var file in Directory.GetFiles(Folder, "*.json").Order(StringComparer.Ordinal))
        {
            names.Add(Path.GetFileNameWithoutExtension(file));
        }
        return names;
    }

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            // A content folder without particles in it is passed over and the walk goes on
            // upwards.
            var content = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "particles")))
            {
                return content;
            }
        }
        throw new DirectoryNotFoundException($"no content/particles folder above {AppContext.BaseDirectory}");
    }
}
