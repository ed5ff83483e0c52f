/*
 * Checks when an emitter's particles exist and where they are born: after its owner is destroyed
 * or hidden, under a parent, and with a preset name that cannot be found. Each test builds its own
 * ParticleRig, so no world, log or random state carries over. The tests call Play first and then
 * step with Frame or Run, because the batches they read are filled by the particle system's
 * update.
 */
using System.Numerics;
using BusyFingers.Platform.Particles;

namespace BusyFingers.Platform.Tests.Particles;

public class LifecycleTests
{
    [Fact]
    public void An_emitter_on_a_destroyed_owner_yields_no_particles()
    {
        var rig = new ParticleRig(TestPresets.Burst);
        var owner = rig.Owner(TestPresets.Burst.Name);
        owner.Emitter!.Play();
        rig.Frame();
        Assert.Equal(1, rig.System.BatchCount);

        // Destroyed after this frame's update (a scene load): what is drawn before the next update is empty.
        rig.World.Destroy(owner);
        // The batch can still be fetched here, since no update has run to drop it; its particles
        // must already read as empty.
        Assert.True(rig.System.GetBatch(0).Particles.IsEmpty);
        rig.Frame();
        Assert.Equal((0, 0), (rig.System.BatchCount, rig.System.ParticleCount));
    }

    [Fact]
    public void A_hidden_stream_loses_its_particles_and_carries_on_when_shown_without_a_new_burst()
    {
        // Fifty at once, then 30 a second in a loop. The preset's lifetime of 10 seconds means no
        // particle dies of age during the test.
        var preset = TestPresets.Stream with { Emission = new EmissionSettings(50, 30f, 0f, true) };
        var rig = new ParticleRig(preset);
        var owner = rig.Owner(preset.Name);
        owner.Emitter!.Play();
        rig.Run(0.5);
        Assert.True(rig.Particles(owner.Emitter).Length >= 50);

        owner.SetActive(false);
        rig.Frame();
        Assert.Empty(rig.Particles(owner.Emitter));
        Assert.True(owner.Emitter.IsPlaying);

        owner.SetActive(true);
        rig.Frame();
        rig.Run(1.0);
        // 61 frames at 30 a second give about 30 particles. Replaying the burst would give about
        // 80, and keeping the old particles even more.
        Assert.InRange(rig.Particles(owner.Emitter).Length, 29, 31);
    }

    /// <summary>
    /// Hiding does not end a looping stream, but a one-off burst is used up by the frame it would
    /// have fired in, so showing the owner again releases nothing.
    /// </summary>
    [Fact]
    public void A_burst_played_while_its_owner_is_hidden_does_not_go_off_later()
    {
        var rig = new ParticleRig(TestPresets.Burst);
        var owner = rig.Owner(TestPresets.Burst.Name);
        rig.Frame();
        owner.SetActive(false);
        owner.Emitter!.Play();
        rig.Frame();
        Assert.False(owner.Emitter.IsPlaying);
        owner.SetActive(true);
        rig.Frame();
        Assert.Empty(rig.Particles(owner.Emitter));
    }

    [Fact]
    public void A_child_s_particles_are_born_at_its_world_position()
    {
        var rig = new ParticleRig(TestPresets.Burst);
        var parent = rig.World.Create("Jug");
        parent.LocalPosition = new Vector3(3f, 2f, 0f);
        parent.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var spout = rig.World.Create("Spout", parent);
        spout.LocalPosition = new Vector3(1f, 0f, 0.5f);
        var emitter = spout.AddEmitter(TestPresets.Burst.Name);
        emitter.SortingOrder = 7;
        emitter.Play();
        rig.Frame();
        var batch = rig.System.GetBatch(0);
        // The parent's 90 degree turn takes the child's offset (1, 0) to (0, 1), so the birth
        // point is (3, 2) + (0, 1) = (3, 3). The depth 0.5 passes through unturned.
        Assert.Equal((7, 0.5f), (batch.SortingOrder, batch.Z));
        Assert.All(batch.Particles.ToArray(), p =>
        {
            Assert.Equal(3f, p.X, 1e-5f);
            Assert.Equal(3f, p.Y, 1e-5f);
        });
    }

    [Fact]
    public void An_unknown_preset_is_logged_once_and_draws_nothing()
    {
        var rig = new ParticleRig(TestPresets.Burst);
        rig.Emitter("confeti").Play();
        rig.Emitter("confeti").Play();
        var good = rig.Emitter(TestPresets.Burst.Name);
        good.Play();
        rig.Run(0.5);
        // Two emitters share the bad name, so one line shows that the report is made per name and
        // not per emitter or frame.
        var line = Assert.Single(rig.Log.Lines);
        Assert.Contains("\"confeti\"", line);
        Assert.Equal(1, rig.System.BatchCount);
        Assert.Equal(good, rig.System.GetBatch(0).Emitter);
    }

    [Fact]
    public void Without_presets_nothing_is_simulated()
    {
        var rig = new ParticleRig(ParticlePresets.None);
        var emitter = rig.Emitter("confetti");
        emitter.Play();
        rig.Run(1.0);
        Assert.Equal((0, 0), (rig.System.BatchCount, rig.System.ParticleCount));
        // Unlike a misspelt name among loaded presets, a missing name in an empty set is not
        // logged.
        Assert.Empty(rig.Log.Lines);
    }
}
