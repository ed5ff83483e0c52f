namespace BusyFingers.Engine;

/// <summary>32-bit integers by key that survive restarts.</summary>
public interface ISettings
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    bool HasKey(string key);
}
