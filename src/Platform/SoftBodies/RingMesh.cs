using System.Numerics;

namespace BusyFingers.Platform.SoftBodies;

/// <summary>
/// The mesh a soft body is drawn with: a smooth outline through the ring's points (a closed centripetal Catmull-Rom
/// curve, several vertices per ring edge, so the outline has no visible corner even when the ring bends, and no loop
/// or overshoot where a pulled tip spaces its points unevenly), three inner
/// rings part way to the centre (close together near the outline, where the picture's own outline is) and the centre itself. Every vertex also carries where it sits in the rest shape,
/// so a texture laid on the rest shape deforms with the ring. Rings are stored outermost last:
/// <see cref="Vertex"/>(ring, i) with ring 0 to <see cref="Rings"/> - 1; the centre stands alone. Built into
/// arrays made once, so drawing a frame allocates nothing.
/// </summary>
public sealed class RingMesh
{
    /// <summary>Where the inner rings sit, as shares of the way from the centre to the outline.</summary>
    private static readonly float[] RingShares = [0.45f, 0.78f, 0.9f, 1f];

    /// <summary>Outline vertices at least, however few points the ring has.</summary>
    private const int MinOutline = 96;

    private readonly Vector2[] points;
    private readonly Vector2[] outline;
    private readonly Vector2[] vertices;
    private readonly Vector2[] restVertices;

    public RingMesh(ReadOnlySpan<Vector2> rest)
    {
        Along = (int)Math.Ceiling(MinOutline / (double)rest.Length);
        Columns = rest.Length * Along;
        points = new Vector2[rest.Length];
        outline = new Vector2[Columns];
        vertices = new Vector2[Columns * Rings];
        restVertices = new Vector2[Columns * Rings];
        Fill(rest, Vector2.Zero, restVertices);
    }

    /// <summary>Vertices per ring edge on the outline.</summary>
    public int Along { get; }

    /// <summary>Vertices round each ring.</summary>
    public int Columns { get; }

    public int Rings => RingShares.Length;

    public Vector2 Centre { get; private set; }

    public Vector2 Vertex(int ring, int column) => vertices[(ring * Columns) + column];

    /// <summary>The same vertex in the rest shape, as an offset from the rest shape's centre.</summary>
    public Vector2 RestVertex(int ring, int column) => restVertices[(ring * Columns) + column];

    /// <summary>The outline vertices of the last build, in order round the body.</summary>
    public ReadOnlySpan<Vector2> Outline => outline;

    /// <summary>Builds the mesh for the ring drawn <paramref name="blend"/> of the way from its last step's start to its end.</summary>
    public void Build(ReadOnlySpan<Vector2> from, ReadOnlySpan<Vector2> to, float blend)
    {
        var t = Math.Clamp(blend, 0f, 1f);
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = Vector2.Lerp(from[i], to[i], t);
        }
        Centre = RingMath.Mean(points);
        Fill(points, Centre, vertices);
    }

    private void Fill(ReadOnlySpan<Vector2> ring, Vector2 centre, Vector2[] into)
    {
        var n = ring.Length;
        for (var i = 0; i < n; i++)
        {
            var p0 = ring[(i - 1 + n) % n];
            var p1 = ring[i];
            var p2 = ring[(i + 1) % n];
            var p3 = ring[(i + 2) % n];
            for (var s = 0; s < Along; s++)
            {
                outline[(i * Along) + s] = CatmullRom(p0, p1, p2, p3, s / (float)Along);
            }
        }
        for (var r = 0; r < RingShares.Length; r++)
        {
            var share = RingShares[r];
            for (var c = 0; c < Columns; c++)
            {
                into[(r * Columns) + c] = centre + ((outline[c] - centre) * share);
            }
        }
    }

    /// <summary>The point a share <paramref name="u"/> of the way from p1 to p2 on the centripetal curve through p0..p3.</summary>
    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float u)
    {
        const float tiny = 1e-5f;
        var t1 = MathF.Max(MathF.Sqrt(Vector2.Distance(p0, p1)), tiny);
        var t2 = t1 + MathF.Max(MathF.Sqrt(Vector2.Distance(p1, p2)), tiny);
        var t3 = t2 + MathF.Max(MathF.Sqrt(Vector2.Distance(p2, p3)), tiny);
        var t = t1 + ((t2 - t1) * u);
        var a1 = Mix(p0, p1, t / t1);
        var a2 = Mix(p1, p2, (t - t1) / (t2 - t1));
        var a3 = Mix(p2, p3, (t - t2) / (t3 - t2));
        var b1 = Mix(a1, a2, t / t2);
        var b2 = Mix(a2, a3, (t - t1) / (t3 - t1));
        return Mix(b1, b2, (t - t1) / (t2 - t1));
    }

    private static Vector2 Mix(Vector2 a, Vector2 b, float share) => a + ((b - a) * share);
}
