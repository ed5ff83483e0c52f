using System.Numerics;
using BenchmarkDotNet.Attributes;
using BusyFingers.Engine;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Runtime;

namespace BusyFingers.Bench.Core;

/// <summary>
/// One whole headless frame of a busy scene: 1,000 endless yoyo tweens (moves, turns and scales) and
/// 100 step sequences waiting and stepping at different paces. Allocated bytes per frame should be zero.
/// </summary>
[MemoryDiagnoser]
public class FrameUpdateBench
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var catalogue = new SceneCatalogue([new SceneEntry(0, "Bench", "bench_empty.json", () => new BusyScript())]);
        host = new HeadlessHost(catalogue, Path.Combine(AppContext.BaseDirectory, "Scenes"));
        host.Boot(0);
        host.Advance(2.0); // past the first allocations of lists and pools
    }

    [Benchmark(Description = "frame: 1,000 tweens + 100 sequences")]
    public void Frame() => host.Frame(1.0 / 60.0);

    private sealed class BusyScript : ISceneScript
    {
        public void Start(IGame game)
        {
            for (var i = 0; i < 1000; i++)
            {
                var obj = game.Scenes.Create($"Item{i}");
                obj.AddSprite("box");
                var tween = (i % 3) switch
                {
                    0 => game.Tweens.MoveLocal(obj, new Vector3(i % 7, i % 5, 0), 0.5f + i % 10 * 0.1f),
                    1 => game.Tweens.RotateLocal(obj, new Vector3(0, 0, 90), 0.7f),
                    _ => game.Tweens.Scale(obj, new Vector3(1.2f, 0.8f, 1), 0.4f),
                };
                tween.SetLoops(-1, LoopKind.Yoyo).SetId($"id{i % 50}");
            }
            for (var i = 0; i < 100; i++)
            {
                game.Time.StartSequence(Pace(game.Scenes.Get($"Item{i}"), 0.05f + i % 10 * 0.02f));
            }
        }

        private static IEnumerator<Wait> Pace(ISceneObject obj, float wait)
        {
            while (true)
            {
                obj.SetActive(!obj.ActiveSelf);
                yield return new Wait(wait);
            }
        }
    }
}
