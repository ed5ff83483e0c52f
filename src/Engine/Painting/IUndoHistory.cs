namespace BusyFingers.Engine;

/// <summary>The last states of one texture, to take a child's last strokes, fills or clears back.</summary>
public interface IUndoHistory
{
    /// <summary>How many steps can be taken back.</summary>
    int Count { get; }

    /// <summary>Keeps the texture as it is now, before a change; past the depth, the oldest state goes.</summary>
    void Save();

    /// <summary>Puts the texture back as it was at the last save; false when there is nothing to take back.</summary>
    bool Undo();

    void Forget();
}
