/*
 * Keeps named integers and bools in separate dictionaries, so one name can hold a value of each
 * kind.
 */
using BusyFingers.Engine;

namespace BusyFingers.Platform.Scene.Components;

public sealed class Animator : IAnimator
{
    private readonly Dictionary<string, int> integers = [];
    private readonly Dictionary<string, bool> bools = [];

    public void SetInteger(string name, int value) => integers[name] = value;
    /// <summary>
    /// A name that was never set reads as 0.
    /// </summary>
    public int GetInteger(string name) => integers.GetValueOrDefault(name);
    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.GetValueOrDefault(name);

    /// <summary>
    /// Merges rather than replaces: the other's values win, and names found only here stay.
    /// </summary>
    public void CopyFrom(Animator other)
    {
        foreach (var (k, v) in other.integers)
        {
            integers[k] = v;
        }
        foreach (var (k, v) in other.bools)
        {
            bools[k] = v;
        }
    }
}
