using System.Numerics;
using BenchmarkDotNet.Attributes;
using BusyFingers.Platform.SoftBodies;

namespace BusyFingers.Bench.Physics;

/// <summary>
/// One fixed step (1/50 s, with its sub-steps) of one slime as the play scenes build it, resting on the table:
/// "dragged": a finger holds it and circles, pulling it about; "wobbling": it is poked every second and left to
/// jiggle back; "squished": a finger holds still in its middle. "mesh" builds the drawn mesh once, as every frame
/// does. The memory column is bytes allocated per operation: the goal is none.
/// </summary>
[MemoryDiagnoser]
public class SoftBodyStepBench
{
    private const float Step = 1f / 50f;
    private static readonly Vector2 Gravity = new(0f, -9.81f);
    private static readonly SoftBounds Table = new(-2.8125f, -2.6f, 2.8125f, 5f);

    private SoftRing ring = null!;
    private RingMesh mesh = null!;
    private int steps;
    private Vector2 hold;

    [Params("dragged", "wobbling", "squished", "mesh")]
    public string Case { get; set; } = "dragged";

    [GlobalSetup]
    public void Setup()
    {
        var look = new SoftBodySettings { Points = 28, Size = new Vector2(2.6f, 2f), ShapeStiffness = 14f, Pressure = 30f, Damping = 0.45f, Bounds = Table };
        ring = new SoftRing(look, new Vector2(0f, -1.5f), Vector2.One, Table);
        mesh = new RingMesh(ring.Rest);
        for (var i = 0; i < 200; i++)
        {
            ring.Step(Step, Gravity);
        }
        hold = ring.Centre;
        if (Case is "dragged" or "squished")
        {
            ring.Press(hold);
        }
        for (var i = 0; i < 100; i++)
        {
            Run();
        }
    }

    [Benchmark]
    public void Run()
    {
        steps++;
        switch (Case)
        {
            case "dragged":
                var (sin, cos) = MathF.SinCos(steps * 0.08f);
                ring.Drag(hold + new Vector2(1.2f * cos, 1.5f + (1.2f * sin)), Step);
                ring.Step(Step, Gravity);
                break;
            case "wobbling":
                if (steps % 50 == 0)
                {
                    ring.Press(ring.Centre + new Vector2(1f, 0.3f));
                    ring.Release();
                }
                ring.Step(Step, Gravity);
                break;
            case "squished":
                ring.Drag(hold, Step);
                ring.Step(Step, Gravity);
                break;
            default:
                mesh.Build(ring.PreviousPositions, ring.Positions, 0.5f);
                break;
        }
    }
}
