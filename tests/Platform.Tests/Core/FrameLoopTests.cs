/*
 * Checks that physics runs on a fixed step of 0.02 s, independent of how long frames are. A
 * counting script is booted in an empty scene, and the host's frame length is varied.
 */
using BusyFingers.Engine;

namespace BusyFingers.Platform.Tests.Core;

public class FrameLoopTests
{
    private sealed class StepCounter : ISceneScript
    {
        public int Fixed;
        public int Frames;
        public void Start(IGame game) { }
        public void Update(float deltaTime) => Frames++;
        public void FixedUpdate(float step) => Fixed++;
    }

    [Theory]
    [InlineData(1.0 / 144, 50)]
    [InlineData(1.0 / 60, 50)]
    [InlineData(1.0 / 30, 50)]
    [InlineData(0.1, 50)]
    public void Physics_steps_fifty_times_a_second_whatever_the_frame_length(double frame, int expected)
    {
        var script = new StepCounter();
        // The script is captured here so its counters can be read after the host has run.
        var host = TestScenes.Host(("empty.json", () => script));
        host.Boot(0);
        host.FrameSeconds = frame;
        host.Advance(1.0);
        Assert.Equal(expected, script.Fixed);
    }

    [Fact]
    public void A_long_stall_is_cut_to_one_long_frame_and_not_replayed()
    {
        var script = new StepCounter();
        var host = TestScenes.Host(("empty.json", () => script));
        host.Boot(0);
        host.Frame(30.0); // the laptop slept
        Assert.Equal(1, script.Frames);
        Assert.Equal(0.1, host.Now, 6);
        // The 30 s frame counts as 0.1 s, and 0.1 / 0.02 is 5 steps instead of 1500.
        Assert.Equal(5, script.Fixed);
    }
}
