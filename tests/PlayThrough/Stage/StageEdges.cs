using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Cameras;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Scene.Components;
using BusyFingers.Platform.Ui;

namespace BusyFingers.PlayThrough.Stage;

/// <summary>
/// Finds the visible sprites that the 9:16 stage edge cuts. A sprite's bounds are its art's rectangle around
/// its pivot carried through its object's full world matrix (as the renderer draws it), cut down to its mask's
/// bounds when it is clipped to another sprite. A sprite wholly off stage is fine: items wait there to slide in.
/// A backdrop is fine too: a sprite whose bounds reach across the whole stage, from the left edge to the right or
/// from the top to the bottom (the kitchen wall, a counter, a floor strip), is scenery that the edge is meant to cut.
/// On a canvas, a sprite stretched to its object's rectangle is bounded by the rectangle, what lies in a scroll view
/// is cut to its viewport, and the stage is the plain one the canvas is drawn on, whatever the camera shows. A soft
/// body's picture is bounded by its ring.
/// </summary>
public sealed class StageEdges(SpriteFrames frames)
{
    /// <summary>How far (world units, about 2 pixels in the window) a sprite may cross an edge before it counts.</summary>
    public const float Slack = 0.02f;

    public SpriteFrames Frames => frames;

    /// <summary>What the camera shows: the 9:16 stage, bars outside it.</summary>
    public static Box StageOf(ICamera camera)
    {
        var halfHeight = camera.OrthographicSize;
        var halfWidth = halfHeight * camera.Aspect;
        var at = camera.Position;
        return new Box(at.X - halfWidth, at.Y - halfHeight, at.X + halfWidth, at.Y + halfHeight);
    }

    /// <summary>Scenery: bounds that reach across the stage from side to side or from top to bottom.</summary>
    public static bool IsBackdrop(Box bounds, Box stage) =>
        (bounds.Left <= stage.Left + Slack && bounds.Right >= stage.Right - Slack)
        || (bounds.Bottom <= stage.Bottom + Slack && bounds.Top >= stage.Top - Slack);

    /// <summary>
    /// The cut sprites of every object shown (active in the hierarchy, sprite enabled, a picture, alpha above 0),
    /// leaving out those <paramref name="excused"/> names (those a tween is moving, say).
    /// </summary>
    public List<EdgeFault> Find(SceneWorld world, ICamera camera, Func<SceneObject, bool>? excused = null)
    {
        var stage = StageOf(camera);
        var faults = new List<EdgeFault>();
        foreach (var root in world.Roots)
        {
            Walk(root, stage, excused, faults);
        }
        return faults;
    }

    /// <summary>Where the object's sprite shows, or null when it shows nothing the content knows the size of.</summary>
    public Box? BoundsOf(SceneObject obj)
    {
        if (obj.SpriteRenderer is not { Enabled: true, Sprite: { } sprite } renderer || !(renderer.Color.A > 0f) || frames.Get(sprite) is not { } frame)
        {
            return null;
        }
        var bounds = obj.RectPart is { } rect ? RectBounds(obj, rect)
            : obj.GetBehaviour<ISoftBody>() is { PointCount: > 0 } soft ? RingBounds(soft)
            : Project(obj.LocalToWorld, frame, renderer.FlipX);
        if (UiClip.TryArea(obj, out var viewMin, out var viewMax))
        {
            bounds = bounds.Intersect(new Box(viewMin.X, viewMin.Y, viewMax.X, viewMax.Y));
        }
        if (renderer.ClipTo is { } mask && mask.SpriteRenderer?.Sprite is { } maskSprite && frames.Get(maskSprite) is { } maskFrame)
        {
            bounds = bounds.Intersect(Project(mask.LocalToWorld, maskFrame, mask.SpriteRenderer.FlipX));
        }
        return bounds;
    }

    private void Walk(SceneObject obj, Box stage, Func<SceneObject, bool>? excused, List<EdgeFault> faults)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }
        var shownOn = obj.InCanvas ? UiStage : stage;
        if (BoundsOf(obj) is { } b && Straddles(b, shownOn) is { } sides && !IsBackdrop(b, shownOn) && excused?.Invoke(obj) != true)
        {
            faults.Add(new EdgeFault(obj.Path, obj.SpriteRenderer!.Sprite!, b, sides));
        }
        foreach (var child in obj.Children)
        {
            Walk(child, stage, excused, faults);
        }
    }

    /// <summary>The sides a box crosses while still showing on stage; null when it is wholly on or wholly off.</summary>
    public static string? Straddles(Box b, Box stage)
    {
        var showing = b.Right > stage.Left + Slack && b.Left < stage.Right - Slack && b.Top > stage.Bottom + Slack && b.Bottom < stage.Top - Slack;
        if (!showing)
        {
            return null;
        }
        var sides = new List<string>(4);
        if (b.Left < stage.Left - Slack)
        {
            sides.Add("left");
        }
        if (b.Right > stage.Right + Slack)
        {
            sides.Add("right");
        }
        if (b.Top > stage.Top + Slack)
        {
            sides.Add("top");
        }
        if (b.Bottom < stage.Bottom - Slack)
        {
            sides.Add("bottom");
        }
        return sides.Count == 0 ? null : string.Join(" and ", sides);
    }

    /// <summary>The plain stage canvases are drawn on: 10 units high at the origin.</summary>
    private static readonly Box UiStage = new(-5f * Camera2D.DesignAspect, -5f, 5f * Camera2D.DesignAspect, 5f);

    /// <summary>A soft body's picture is drawn on its ring, however the ring has bent: the ring's points bound it.</summary>
    private static Box RingBounds(ISoftBody body)
    {
        var box = new Box(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        for (var i = 0; i < body.PointCount; i++)
        {
            var p = body.Point(i);
            box = new Box(Math.Min(box.Left, p.X), Math.Min(box.Bottom, p.Y), Math.Max(box.Right, p.X), Math.Max(box.Top, p.Y));
        }
        return box;
    }

    private static Box RectBounds(SceneObject obj, UiRect rect)
    {
        UiClip.Bounds(obj, rect, out var min, out var max);
        return new Box(min.X, min.Y, max.X, max.Y);
    }

        /// <summary>The art's rectangle through the object's matrix (row vectors), projected onto xy.</summary>
    private static Box Project(in Matrix4x4 m, SpriteFrame frame, bool flipX)
    {
        var left = -frame.PivotFromTopLeft.X;
        var right = left + frame.Size.X;
        var top = frame.PivotFromTopLeft.Y;
        var bottom = top - frame.Size.Y;
        if (flipX)
        {
            (left, right) = (-left, -right);
        }
        Span<Vector2> corners = [Point(m, left, top), Point(m, right, top), Point(m, left, bottom), Point(m, right, bottom)];
        var box = new Box(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var c in corners)
        {
            box = new Box(Math.Min(box.Left, c.X), Math.Min(box.Bottom, c.Y), Math.Max(box.Right, c.X), Math.Max(box.Top, c.Y));
        }
        return box;
    }

    private static Vector2 Point(in Matrix4x4 m, float x, float y) => new((x * m.M11) + (y * m.M21) + m.M41, (x * m.M12) + (y * m.M22) + m.M42);
}
