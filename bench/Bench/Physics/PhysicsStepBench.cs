using System.Numerics;
using BenchmarkDotNet.Attributes;
using BusyFingers.Engine;
using BusyFingers.Platform.Audio;
using BusyFingers.Platform.Physics;
using BusyFingers.Platform.Scene;

namespace BusyFingers.Bench.Physics;

/// <summary>
/// One fixed physics step of 100 dynamic circles (radius 0.2) poured into a static box (a floor and two walls,
/// 8 units wide). "falling": every two seconds the circles are lifted back to a grid inside the box, so the
/// steps cover them in the air (about the first second), landing and piling up. "resting": they have piled up and Aether has put them to sleep.
/// One operation is one step (1/50 s), so the memory column is bytes allocated per step: our sync allocates
/// nothing in steady state; what is left is Aether's own contacts as circles meet.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    private const int CircleCount = 100;
    private const float Step = 1f / 50f;
    private const int StepsPerDrop = 100;

    private readonly List<SceneObject> circles = [];
    private Physics2D physics = null!;
    private int steps;

    [Params("falling", "resting")]
    public string Phase { get; set; } = "falling";

    [GlobalSetup]
    public void Setup()
    {
        var world = new SceneWorld(new RecordingAudioOutput());
        physics = new Physics2D(world);
        var box = world.Create("Box");
        var walls = box.AddBody(BodyKind.Static);
        walls.AddBox(new Vector2(8.5f, 0.5f), new Vector2(0f, -4f));
        walls.AddBox(new Vector2(0.5f, 8f), new Vector2(-4f, 0f));
        walls.AddBox(new Vector2(0.5f, 8f), new Vector2(4f, 0f));
        circles.Clear();
        for (var i = 0; i < CircleCount; i++)
        {
            var circle = world.Create($"circle{i}");
            circle.AddBody(BodyKind.Dynamic).AddCircle(0.2f, restitution: 0.2f);
            circles.Add(circle);
        }
        Drop();

        // Several pours first, so Aether's pools and our lists have grown to their working size.
        for (var i = 0; i < StepsPerDrop * 6; i++)
        {
            StepOnce();
        }
        if (Phase == "resting")
        {
            for (var i = 0; i < 500; i++)
            {
                physics.Step(Step);
            }
        }
    }

    [Benchmark]
    public void StepOnce()
    {
        if (Phase == "falling" && ++steps % StepsPerDrop == 0)
        {
            Drop();
        }
        physics.Step(Step);
    }

    /// <summary>Game code lifts every circle back into a 10 x 10 grid in the upper part of the box, at rest, slightly staggered.</summary>
    private void Drop()
    {
        for (var i = 0; i < circles.Count; i++)
        {
            var row = i / 10;
            circles[i].Position = new Vector3(-3.2f + (i % 10 * 0.7f) + (row % 2 * 0.2f), -1f + (row * 0.5f), 0f);
            circles[i].Body!.Velocity = Vector2.Zero;
        }
    }
}
