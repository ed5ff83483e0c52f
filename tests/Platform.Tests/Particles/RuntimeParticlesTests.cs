/*
 * Runs a scene's particles through the whole GameRuntime instead of a ParticleRig: a scene file
 * names a preset, the runtime boots it, and a hand-driven clock is advanced before each Tick.
 */
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Timing;

namespace BusyFingers.Platform.Tests.Particles;

public class RuntimeParticlesTests
{
    /// <summary>
    /// The 70 comes from the confetti preset in the content folder, so changing its burst means
    /// changing this row. Without a folder the same scene must still boot and tick, with no
    /// particles.
    /// </summary>
    [Theory]
    [InlineData(true, 70)]
    [InlineData(false, 0)]
    public void The_runtime_plays_a_scene_s_confetti_each_frame_when_it_has_a_particles_folder(bool withFolder, int expected)
    {
        using var scenes = new JsonFolder();
        // Write adds the extension, which makes this the party.json that the catalogue entry asks
        // for.
        scenes.Write("party", """
            { "name": "Party", "objects": [ { "name": "Confetti", "position": [0, 2], "particles": { "preset": "confetti", "playOnStart": true } } ] }
            """);
        var clock = new ManualClock();
        var runtime = new GameRuntime(new RuntimeServices
        {
            Catalogue = new SceneCatalogue([new SceneEntry(0, "Party", "party.json", () => null)]),
            ScenesFolder = scenes.Root,
            Clock = clock,
            ParticlesFolder = withFolder ? ContentParticles.Folder : null,
        });
        runtime.Boot(0);
        clock.Advance(1.0 / 60);
        runtime.Tick();
        Assert.Equal(expected, runtime.Particles.ParticleCount);

        // A second later they are all still flying, away from where they were born.
        for (var i = 0; i < 60; i++)
        {
            clock.Advance(1.0 / 60);
            runtime.Tick();
        }
        Assert.Equal(expected, runtime.Particles.ParticleCount);
        if (withFolder)
        {
            // The scene puts the emitter at y = 2, so any other height shows that the particle has
            // moved.
            Assert.True(runtime.Particles.GetBatch(0).Particles[0].Y != 2f);
        }
    }
}
