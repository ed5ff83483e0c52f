using BusyFingers.Platform.Particles;

namespace BusyFingers.Platform.Tests.Particles;

/// <summary>Plain presets for tests, to vary with <c>with</c>: particles that stand still and live long.</summary>
internal static class TestPresets
{
    public static readonly ParticlePreset Burst = new()
    {
        Name = "test_burst",
        MaxParticles = 200,
        Emission = new EmissionSettings(10, 0f, 0f, false),
        Lifetime = FloatRange.Exactly(10f),
    };

    public static readonly ParticlePreset Stream = Burst with
    {
        Name = "test_stream",
        MaxParticles = 2000,
        Emission = new EmissionSettings(0, 30f, 0f, true),
    };
}
