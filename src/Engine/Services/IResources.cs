namespace BusyFingers.Engine;

/// <summary>Art and sounds of the content folder, by resource name ("mixture3", "Red/Red_ball").</summary>
public interface IResources
{
    bool HasSprite(string name);
    bool HasSound(string name);
}
