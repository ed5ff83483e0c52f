namespace BusyFingers.Engine;

/// <summary>32-bit integers by key that survive restarts.</summary>
public interface ISettings
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    bool HasKey(string key);

    /// <summary>Every key that holds a value now, in no set order; a copy, so keys may be removed while walking it.</summary>
    IReadOnlyList<string> Keys { get; }

    /// <summary>Forgets the key, so it reads as its default again (as on a fresh install); a missing key is no error.</summary>
    void RemoveKey(string key);
}
