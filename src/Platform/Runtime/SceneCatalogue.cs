/*
 * Indexes the scene entries twice while constructing, by build index and by exact, case-sensitive
 * name, and throws on a duplicate of either. Lookups then give null for an unknown key.
 */
namespace BusyFingers.Platform.Runtime;

/// <summary>The fixed list of scenes, by build index and by name.</summary>
public sealed class SceneCatalogue
{
    private readonly SortedDictionary<int, SceneEntry> byIndex = [];
    private readonly Dictionary<string, SceneEntry> byName = new(StringComparer.Ordinal);

    public SceneCatalogue(IEnumerable<SceneEntry> entries)
    {
        foreach (var entry in entries)
        {
            if (!byIndex.TryAdd(entry.Index, entry))
            {
                throw new ArgumentException($"two scenes at build index {entry.Index}");
            }
            if (!byName.TryAdd(entry.Name, entry))
            {
                throw new ArgumentException($"two scenes named \"{entry.Name}\"");
            }
        }
    }

    /// <summary>
    /// Runs in ascending build index, whatever order the entries were given in, because the
    /// dictionary is sorted.
    /// </summary>
    public IEnumerable<SceneEntry> Entries => byIndex.Values;

    public SceneEntry? this[int index] => byIndex.GetValueOrDefault(index);

    public SceneEntry? this[string name] => byName.GetValueOrDefault(name);
}
