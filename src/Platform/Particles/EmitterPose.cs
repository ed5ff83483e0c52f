using System.Numerics;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Platform.Particles;

/// <summary>Where an emitter's owner stands this frame: its world position and the direction its x axis
/// points on screen, which turns the spread shape with the owner.</summary>
internal readonly record struct EmitterPose(Vector2 Position, Vector2 Axis, float Z)
{
    public static EmitterPose Of(SceneObject owner)
    {
        var m = owner.LocalToWorld;
        var axis = new Vector2(m.M11, m.M12);
        var length = axis.Length();
        return new EmitterPose(new Vector2(m.M41, m.M42), length > 1e-6f ? axis / length : Vector2.UnitX, m.M43);
    }
}
