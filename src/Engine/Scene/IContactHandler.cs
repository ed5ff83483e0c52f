namespace BusyFingers.Engine;

/// <summary>Receives 2D contact begin events of the owner's body.</summary>
public interface IContactHandler
{
    void ContactBegin(ISceneObject other);
}
