namespace BusyFingers.Engine;

/// <summary>Named integer and bool parameters that drive an object's authored animation states.</summary>
public interface IAnimator
{
    void SetInteger(string name, int value);
    int GetInteger(string name);
    void SetBool(string name, bool value);
    bool GetBool(string name);
}
