using System.Collections;
using BusyFingers.Engine;

namespace BusyFingers.Game.Interaction.Drag;

/// <summary>
/// A scene's draggable items and what each does, kept by the scene script as a static table. The sound
/// switches are the scene's defaults (some scenes play no "Down_Sound" or no "Up_Sound"); an entry may
/// override them. A zone without a drop action, or an item listed twice, is a mistake in the table.
/// </summary>
public sealed class DropTable(bool downSound = true, bool upSound = true) : IEnumerable<DropEntry>
{
    private readonly Dictionary<string, DropEntry> entries = new(StringComparer.Ordinal);

    public bool DownSound { get; } = downSound;
    public bool UpSound { get; } = upSound;

    public void Add(DropEntry entry)
    {
        if (entry.Zone != null && string.IsNullOrEmpty(entry.Action))
        {
            throw new ArgumentException($"\"{entry.Item}\" has a drop zone but no drop action", nameof(entry));
        }
        if (entry.Zone == null && entry.Action != null)
        {
            throw new ArgumentException($"\"{entry.Item}\" has a drop action but no drop zone to call it from", nameof(entry));
        }
        if (!entries.TryAdd(entry.Item, entry))
        {
            throw new ArgumentException($"\"{entry.Item}\" is listed twice", nameof(entry));
        }
    }

    /// <summary>Rows that share one shape, for item lists such as the five colour bottles.</summary>
    public void Add(IEnumerable<DropEntry> rows)
    {
        foreach (var row in rows)
        {
            Add(row);
        }
    }

    public DropEntry? Find(string item) => entries.GetValueOrDefault(item);

    public bool PlaysDownSound(DropEntry? entry) => entry?.DownSound ?? DownSound;

    public bool PlaysUpSound(DropEntry? entry) => entry?.UpSound ?? UpSound;

    /// <summary>Checks that every drop action is a routine of the current scene script; a missing one throws.</summary>
    public void Check(IGame game)
    {
        foreach (var entry in entries.Values)
        {
            CheckAction(game, entry);
        }
    }

    internal static void CheckAction(IGame game, DropEntry entry)
    {
        if (entry.Action is { } action && !game.Routines.Has(action))
        {
            throw new InvalidOperationException($"\"{action}\", the drop action of \"{entry.Item}\", is not a routine of this scene's script");
        }
    }

    public IEnumerator<DropEntry> GetEnumerator() => entries.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
