using System.Numerics;

namespace BusyFingers.Platform.Scene;

/// <summary>
/// Euler angles in degrees applied about z, then x, then y, in System.Numerics' row-vector convention
/// (a point p maps to p * M). Positive angles turn counter-clockwise seen from the camera.
/// </summary>
public static class EulerMath
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    public static Matrix4x4 Rotation(Vector3 eulerDegrees) =>
        Matrix4x4.CreateRotationZ(eulerDegrees.Z * DegToRad)
        * Matrix4x4.CreateRotationX(eulerDegrees.X * DegToRad)
        * Matrix4x4.CreateRotationY(eulerDegrees.Y * DegToRad);

    public static Matrix4x4 Trs(Vector3 position, Vector3 eulerDegrees, Vector3 scale)
    {
        var m = Matrix4x4.CreateScale(scale) * Rotation(eulerDegrees);
        m.Translation = position;
        return m;
    }

    /// <summary>Euler angles of a rotation matrix (rows are the turned x, y and z axes), each in [0, 360).</summary>
    public static Vector3 FromRotation(in Matrix4x4 r)
    {
        float x, y, z;
        var sinX = Math.Clamp(-r.M32, -1f, 1f);
        if (MathF.Abs(sinX) > 0.99999f)
        {
            // Looking straight along y: z and y turn about the same axis, so put it all in y.
            x = MathF.Asin(sinX);
            z = 0f;
            y = MathF.Atan2(-r.M13, r.M11);
        }
        else
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(r.M31, r.M33);
            z = MathF.Atan2(r.M12, r.M22);
        }
        return new Vector3(Wrap360(x * RadToDeg), Wrap360(y * RadToDeg), Wrap360(z * RadToDeg));
    }

    /// <summary>The rotation part of a transform with its scale divided out of each axis row.</summary>
    public static Matrix4x4 RotationPart(in Matrix4x4 m)
    {
        var rx = Normalize(new Vector3(m.M11, m.M12, m.M13));
        var ry = Normalize(new Vector3(m.M21, m.M22, m.M23));
        var rz = Normalize(new Vector3(m.M31, m.M32, m.M33));
        return new Matrix4x4(rx.X, rx.Y, rx.Z, 0, ry.X, ry.Y, ry.Z, 0, rz.X, rz.Y, rz.Z, 0, 0, 0, 0, 1);
    }

    public static Vector3 AxisLengths(in Matrix4x4 m) => new(
        new Vector3(m.M11, m.M12, m.M13).Length(),
        new Vector3(m.M21, m.M22, m.M23).Length(),
        new Vector3(m.M31, m.M32, m.M33).Length());

    public static float Wrap360(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0f)
        {
            d += 360f;
        }
        return d >= 359.9995f ? 0f : d;
    }

    private static Vector3 Normalize(Vector3 v)
    {
        var len = v.Length();
        return len > 1e-12f ? v / len : Vector3.Zero;
    }
}
