using System.Numerics;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Physics;

/// <summary>
/// Where an object stands in the 2D world: its world x, y and its rotation about z in degrees. Physics
/// ignores z and the x and y rotations; it keeps them as the object had them.
/// </summary>
internal readonly record struct ObjectPose(Vector2 Position, float Degrees)
{
    public static ObjectPose Read(SceneObject obj)
    {
        var p = obj.Position;
        // A root's own angle reads back exactly as written; under a parent it comes out of the world matrix.
        var z = obj.ParentObject == null ? obj.LocalEulerAngles.Z : obj.EulerAngles.Z;
        return new ObjectPose(new Vector2(p.X, p.Y), z);
    }

    /// <summary>Moves the object to a physics position, and turns it about z unless <paramref name="turn"/> is false.</summary>
    public static void Write(SceneObject obj, Vector2 position, float degrees, bool turn)
    {
        if (obj.ParentObject == null)
        {
            obj.LocalPosition = new Vector3(position, obj.LocalPosition.Z);
            if (turn)
            {
                var e = obj.LocalEulerAngles;
                obj.LocalEulerAngles = new Vector3(e.X, e.Y, degrees);
            }
            return;
        }
        obj.Position = new Vector3(position, obj.Position.Z);
        if (turn)
        {
            var e = obj.EulerAngles;
            obj.EulerAngles = new Vector3(e.X, e.Y, degrees);
        }
    }
}
