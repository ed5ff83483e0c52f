/*
 * Calls SpriteGeometry.Corners with a matrix, an image size and a pivot, and checks the four
 * corners it returns. The posed cases compare them with SceneObject.TransformPoint, an independent
 * way to the same points, while the others use matrices simple enough to work out by hand. Local y
 * points up, so the top corners have the larger y when nothing is turned.
 */
using System.Numerics;
using BusyFingers.Desktop.Rendering;
using BusyFingers.Platform.Audio;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Desktop.Tests.Rendering;

/// <summary>Where sprite quads land: the corners must be exactly the object's own transform of its local rectangle.</summary>
public sealed class SpriteGeometryTests
{
    // A 2 x 1 unit image with its pivot at its centre.
    private static readonly Vector2 Size = new(2f, 1f);
    private static readonly Vector2 Centre = new(1f, 0.5f);

    /// <summary>
    /// Each row gives a name for the failure message, then position, rotation in degrees and scale
    /// of the child; the parent is the same for all rows.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3> Poses => new()
    {
        { "identity", Vector3.Zero, Vector3.Zero, Vector3.One },
        { "moved and turned", new Vector3(1.5f, -2f, 0f), new Vector3(0f, 0f, 30f), Vector3.One },
        { "tipped about x", Vector3.Zero, new Vector3(60f, 0f, 0f), Vector3.One },
        { "turned about y", Vector3.Zero, new Vector3(0f, 180f, 20f), Vector3.One },
        { "squashed", new Vector3(0f, 1f, 0f), new Vector3(0f, 0f, 45f), new Vector3(2f, 0.5f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Corners_follow_the_world_transform_under_a_turned_squashed_parent(string pose, Vector3 position, Vector3 rotation, Vector3 scale)
    {
        var world = new SceneWorld(new RecordingAudioOutput());
        var parent = world.Create("parent");
        // A turn together with uneven scaling in the parent makes the child's matrix shear, which
        // a shortcut through separate position, angle and scale would get wrong.
        parent.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        parent.LocalScale = new Vector3(1.6f, 0.7f, 1f);
        var child = world.Create("child", parent);
        child.LocalPosition = position;
        child.LocalEulerAngles = rotation;
        child.LocalScale = scale;

        var q = SpriteGeometry.Corners(child.LocalToWorld, Size, Centre, flipX: false);

        // The local corners are the image's edges less the pivot: x runs from 0 - 1 = -1 to 2 - 1
        // = 1, and y from -0.5 to 0.5.
        AssertNear(Xy(child.TransformPoint(new Vector3(-1f, 0.5f, 0f))), q.TopLeft, pose);
        AssertNear(Xy(child.TransformPoint(new Vector3(1f, 0.5f, 0f))), q.TopRight, pose);
        AssertNear(Xy(child.TransformPoint(new Vector3(-1f, -0.5f, 0f))), q.BottomLeft, pose);
        AssertNear(Xy(child.TransformPoint(new Vector3(1f, -0.5f, 0f))), q.BottomRight, pose);
    }

    [Fact]
    public void A_squashed_turned_parent_shears_its_child_so_the_corners_are_no_longer_square()
    {
        // System.Numerics applies the left matrix first, so this turns by 30 degrees and then
        // scales. The other order would only stretch the rectangle before turning it and keep its
        // corners square.
        var m = Matrix4x4.CreateRotationZ(MathF.PI / 6f) * Matrix4x4.CreateScale(1.6f, 0.7f, 1f);
        var q = SpriteGeometry.Corners(m, Size, Centre, flipX: false);
        var across = q.TopRight - q.TopLeft;
        var down = q.BottomLeft - q.TopLeft;
        // The dot product of the two unit vectors is the cosine of the corner's angle, 0 for a
        // square corner; here it is about 0.62.
        Assert.True(MathF.Abs(Vector2.Dot(Vector2.Normalize(across), Vector2.Normalize(down))) > 0.1f, "the quad should be sheared");
    }

    [Fact]
    public void Turning_about_x_foreshortens_and_turning_about_y_mirrors()
    {
        var tipped = SpriteGeometry.Corners(Matrix4x4.CreateRotationX(MathF.PI / 3f), Size, Centre, false);
        Assert.Equal(2f, tipped.TopRight.X - tipped.TopLeft.X, 4);
        // Tipped by 60 degrees, the height of 1 shows as cos 60° = 0.5, while the width along the
        // axis stays 2.
        Assert.Equal(0.5f, tipped.TopLeft.Y - tipped.BottomLeft.Y, 4);

        var mirrored = SpriteGeometry.Corners(Matrix4x4.CreateRotationY(MathF.PI), Size, Centre, false);
        // Half a turn about y changes the sign of x, so the left edge at -1 comes out at 1.
        Assert.Equal(1f, mirrored.TopLeft.X, 4);
        Assert.Equal(-1f, mirrored.TopRight.X, 4);
    }

    [Fact]
    public void FlipX_mirrors_about_the_pivot_not_the_image_centre()
    {
        // The pivot a quarter in from the left, as a hint hand's fingertip might be.
        var pivot = new Vector2(0.5f, 0.5f);
        var plain = SpriteGeometry.Corners(Matrix4x4.Identity, Size, pivot, false);
        var flipped = SpriteGeometry.Corners(Matrix4x4.Identity, Size, pivot, true);

        Assert.Equal(new Vector2(-0.5f, 0.5f), plain.TopLeft);
        Assert.Equal(new Vector2(1.5f, 0.5f), plain.TopRight);
        // The left edge lies 0.5 left of the pivot and lands 0.5 right of it; the right edge goes
        // from 1.5 to -1.5. Mirroring about the image's centre would have put the left edge at 1.5
        // instead.
        Assert.Equal(new Vector2(0.5f, 0.5f), flipped.TopLeft);
        Assert.Equal(new Vector2(-1.5f, 0.5f), flipped.TopRight);
    }

    private static Vector2 Xy(Vector3 p) => new(p.X, p.Y);

    /// <summary>
    /// Allows a distance of 0.0001, because the two ways of calculating round differently.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual, string pose) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"{pose}: expected {expected}, got {actual}");
}
