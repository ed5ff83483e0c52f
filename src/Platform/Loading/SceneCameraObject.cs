using BusyFingers.Platform.Json;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Loading;

/// <summary>
/// Finds the one object of a scene file that carries a camera part. A file has at most one, and a file with one
/// gives its size there rather than in the scene's own "camera" key, so the size is said in one place.
/// </summary>
internal static class SceneCameraObject
{
    public static SceneObject? Find(IReadOnlyList<SceneObject> roots, JsonFields top, string file)
    {
        SceneObject? found = null;
        foreach (var root in roots)
        {
            Walk(root, file, ref found);
        }
        if (found != null && top.Has("camera"))
        {
            throw top.Fail("camera", $"the scene is viewed through the camera object \"{found.Path}\": give the size there");
        }
        return found;
    }

    private static void Walk(SceneObject obj, string file, ref SceneObject? found)
    {
        if (obj.CameraPart != null)
        {
            if (found != null)
            {
                throw new SceneFileException(file, $"{obj.Path}: \"camera\"", $"a scene has one camera object, and \"{found.Path}\" is already one");
            }
            found = obj;
        }
        foreach (var child in obj.Children)
        {
            Walk(child, file, ref found);
        }
    }
}
