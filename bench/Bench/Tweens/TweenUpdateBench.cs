using System.Numerics;
using BenchmarkDotNet.Attributes;
using BusyFingers.Engine;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Tweens;

namespace BusyFingers.Bench.Tweens;

/// <summary>
/// One frame of the tween service with 1,000 endless yoyo tweens on scene objects, cycling through every ease.
/// One operation is one frame, so the memory column is bytes allocated per frame (the goal is none).
/// </summary>
[MemoryDiagnoser]
public class TweenUpdateBench
{
    private const int TweenCount = 1000;
    private const double FrameLength = 1d / 60d;

    private TweenService tweens = null!;
    private double time;

    /// <summary>False: every tween moves its object locally. True: the tweens go round every kind (world moves, rotations, fades, jumps...).</summary>
    [Params(false, true)]
    public bool AllKinds { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        time = 0d;
        tweens = new TweenService(() => time);
        var kinds = Enum.GetValues<TweenKind>();
        var eases = Enum.GetValues<Ease>();
        for (var i = 0; i < TweenCount; i++)
        {
            var obj = new SceneObject($"item{i}");
            obj.AddSprite("item");
            obj.LocalPosition = new Vector3(i % 40, i / 40, 0f);
            var kind = AllKinds ? kinds[i % kinds.Length] : TweenKind.MoveLocal;
            tweens.Create(kind, obj, new Vector3(3f, 2f, 1f), 0.5f + (i % 7 * 0.25f), jumpPower: 1f, jumps: 2)
                .SetEase(eases[i % eases.Length])
                .SetLoops(-1, LoopKind.Yoyo)
                .SetId(i % 2 == 0 ? "even" : "odd");
        }

        // Past the first frame, where each tween takes its start value.
        Frame();
    }

    [Benchmark]
    public void Frame()
    {
        time += FrameLength;
        tweens.Update(time);
    }
}
