namespace BusyFingers.Platform.Scene;

/// <summary>A struct callback for walking the scene without allocating.</summary>
public interface ISceneVisitor
{
    void Visit(SceneObject obj);
}
