using System.Numerics;
using BusyFingers.Platform.Particles;

namespace BusyFingers.Platform.Tests.Particles;

public class DeterminismTests
{
    [Fact]
    public void One_seed_gives_the_same_particles_and_another_seed_different_ones()
    {
        var first = Play(seed: 7);
        Assert.Equal(first, Play(seed: 7));
        Assert.NotEqual(first, Play(seed: 8));
        Assert.True(first.Length > 50);
    }

    [Fact]
    public void Steady_frames_allocate_nothing()
    {
        var rig = new ParticleRig(ContentParticles.Presets);
        foreach (var name in new[] { "pour", "pour_fine", "smoke", "bubbles", "confetti", "sparkle", "crumbs" })
        {
            rig.Emitter(name, new Vector2(rig.World.Roots.Count, 0f)).Play();
        }
        rig.Emitter("no_such_preset").Play();
        rig.Run(1.0);

        // Several windows of two seconds: a frame that allocates does so in every window, while the runtime's own
        // one-off work (a method compiled again when it turns hot, which comes late on a busy machine) shows in one.
        var least = long.MaxValue;
        for (var window = 0; window < 4; window++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 120; i++)
            {
                rig.System.Update(rig.World, 1f / 60f);
                for (var b = 0; b < rig.System.BatchCount; b++)
                {
                    _ = rig.System.GetBatch(b).Particles.Length;
                }
            }
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, least);
    }

    /// <summary>Every content preset played on turned owners through uneven frames, pours stopped half-way.</summary>
    private static DrawnParticle[] Play(ulong seed)
    {
        var rig = new ParticleRig(ContentParticles.Presets, seed);
        var emitters = ContentParticles.Presets.All.Select((p, i) => rig.Emitter(p.Name, new Vector2(i, -i), i * 25f)).ToArray();
        foreach (var e in emitters)
        {
            e.Play();
        }
        for (var i = 0; i < 90; i++)
        {
            rig.Frame(i % 3 == 0 ? 1f / 30f : 1f / 90f);
            if (i == 45)
            {
                Array.ForEach(emitters, e => e.Stop());
            }
        }
        return emitters.SelectMany(rig.Particles).ToArray();
    }
}
