using System.Numerics;
using Microsoft.Xna.Framework;

namespace BusyFingers.Desktop.Rendering;

/// <summary>
/// The part of the target that can differ between two recorded frames. Quads the frames share at the start and at the
/// end of their lists are the same in both; every pixel the quads in between cover, in either frame, may change, and no
/// other pixel can: a pixel outside that area is drawn by the same quads, in the same order, in both frames.
/// Frames whose passes differ (another camera or window size) differ everywhere.
/// </summary>
public static class FrameDiff
{
    /// <summary>The changed area in target pixels: empty when nothing changed, the whole target when too much did.</summary>
    public static Rectangle Changed(FrameRecording previous, FrameRecording current)
    {
        var whole = new Rectangle(Point.Zero, current.TargetSize);
        if (previous.TargetSize != current.TargetSize || previous.PassCount != current.PassCount)
        {
            return whole;
        }
        var passesBefore = previous.Passes;
        var passesNow = current.Passes;
        for (var p = 0; p < passesNow.Length; p++)
        {
            if (!passesNow[p].SameFrameAs(passesBefore[p]))
            {
                return whole;
            }
        }
        var before = previous.QuadCount;
        var now = current.QuadCount;
        var shortest = Math.Min(before, now);
        var head = 0;
        while (head < shortest && current.SameQuad(head, previous, head))
        {
            head++;
        }
        var tail = 0;
        while (tail < shortest - head && current.SameQuad(now - 1 - tail, previous, before - 1 - tail))
        {
            tail++;
        }
        if (head == now && now == before)
        {
            return Rectangle.Empty;
        }
        var area = Rectangle.Empty;
        area = Cover(area, previous, head, before - tail);
        area = Cover(area, current, head, now - tail);
        return Rectangle.Intersect(area, whole);
    }

    private static Rectangle Cover(Rectangle area, FrameRecording frame, int from, int to)
    {
        var vertices = frame.Vertices;
        for (var q = from; q < to; q++)
        {
            ref readonly var pass = ref frame.PassOf(q);
            var box = Bounds(vertices.Slice(q * 4, 4), pass);
            box = Rectangle.Intersect(box, pass.Scissor);
            if (box.IsEmpty)
            {
                continue;
            }
            area = area.IsEmpty ? box : Rectangle.Union(area, box);
        }
        return area;
    }

    /// <summary>The quad's corners mapped to target pixels, rounded outwards with a pixel to spare for filtering.</summary>
    public static Rectangle Bounds(ReadOnlySpan<Microsoft.Xna.Framework.Graphics.VertexPositionColorTexture> corners, in FramePass pass)
    {
        var minX = float.MaxValue;
        var minY = float.MaxValue;
        var maxX = float.MinValue;
        var maxY = float.MinValue;
        var vp = pass.Viewport;
        foreach (ref readonly var v in corners)
        {
            var clip = Microsoft.Xna.Framework.Vector3.Transform(v.Position, pass.Projection);
            var x = vp.X + ((clip.X + 1f) * 0.5f * vp.Width);
            var y = vp.Y + ((1f - clip.Y) * 0.5f * vp.Height);
            minX = MathF.Min(minX, x);
            minY = MathF.Min(minY, y);
            maxX = MathF.Max(maxX, x);
            maxY = MathF.Max(maxY, y);
        }
        if (!float.IsFinite(minX + minY + maxX + maxY))
        {
            return vp;
        }
        var left = (int)MathF.Floor(Math.Max(minX, -1e6f)) - 1;
        var top = (int)MathF.Floor(Math.Max(minY, -1e6f)) - 1;
        var right = (int)MathF.Ceiling(Math.Min(maxX, 1e6f)) + 1;
        var bottom = (int)MathF.Ceiling(Math.Min(maxY, 1e6f)) + 1;
        return Rectangle.Intersect(new Rectangle(left, top, right - left, bottom - top), vp);
    }
}
