using System.Numerics;
using BusyFingers.Platform.Hosting;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Interaction.Meters;

namespace BusyFingers.Game.Tests.Interaction;

/// <summary>The stir meter counting a real mixer moved through the pointer path.</summary>
public class StirMeterTests
{
    private static (HeadlessHost Host, StirKitScript Script) Kit(float mixerX = 0.73f)
    {
        var host = FixtureScenes.Boot(("stir_kit.json", static () => new StirKitScript()));
        host.Find("Mixer").Position = new Vector3(mixerX, 0.3f, 0f);
        var script = host.Script<StirKitScript>();
        host.Runtime.Routines.Call("offer_mixer");
        return (host, script);
    }

    [Theory]
    [InlineData(0.73f, 1)] // more than a stroke from x = 0, where the last stroke is taken to be
    [InlineData(-0.6f, 1)]
    [InlineData(0.34f, 0)] // within a stroke of the origin
    public void The_first_running_frame_counts_a_stroke_from_the_origin(float mixerX, int strokes)
    {
        var (host, script) = Kit(mixerX);
        host.Frames(1);
        Assert.Equal(strokes, script.meter.a);
        host.Frames(10);
        Assert.Equal(strokes, script.meter.a); // standing still counts nothing more
    }

    [Fact]
    public void A_swipe_across_many_stroke_lengths_in_one_frame_counts_one_stroke()
    {
        var (host, script) = Kit();
        host.Frames(1);
        host.PressOn("Mixer");
        host.DragTo(new Vector2(-2.4f, 0.3f), 1); // more than six stroke lengths at once
        Assert.Equal(2, script.meter.a);
        host.Frames(5);
        Assert.Equal(2, script.meter.a);
        Assert.Equal(-2.4f, script.meter.lastPos.X, 3);
    }

    [Fact]
    public void Moving_only_up_and_down_never_counts()
    {
        var (host, script) = Kit(0.3f);
        host.PressOn("Mixer");
        for (var i = 0; i < 10; i++)
        {
            host.DragTo(new Vector2(0.3f, i % 2 == 0 ? 3.5f : -3.5f), 2);
        }
        Assert.Equal(0, script.meter.a);
    }

    [Fact]
    public void Each_trigger_fires_once_and_the_last_one_ends_the_stirring()
    {
        var (host, script) = Kit(0.3f);
        var mixer = host.Find("Mixer");
        host.PressOn("Mixer");
        for (var i = 0; i < 8; i++)
        {
            host.DragTo(new Vector2(i % 2 == 0 ? 1.5f : -0.5f, 0.3f), 2);
            host.Frames(3); // resting on a stroke counts nothing
        }

        Assert.Equal([3, 5, 8], script.fired);
        Assert.Equal(8, script.meter.a);
        Assert.False(script.meter.helper);
        Assert.True(script.meter.IsComplete);
        Assert.Null(mixer.GetBehaviour<DragItem>());
        Assert.Null(mixer.TouchArea);
        Assert.False(host.Find("Mixer_Sound").AudioSource!.IsPlaying);

        // The finger is still down and keeps moving: the mixer no longer follows, nothing more counts.
        var left = mixer.Position;
        host.DragTo(new Vector2(2.4f, 2f), 3);
        host.DragTo(new Vector2(-2.4f, 2f), 3);
        host.Release();
        Assert.Equal(left, mixer.Position);
        Assert.Equal(8, script.meter.a);
        Assert.Equal([3, 5, 8], script.fired);

        script.meter.Start(mixer, 0.5f);
        Assert.False(script.meter.helper); // it cannot start again within the visit
    }

    [Fact]
    public void A_mixer_taken_away_while_held_stops_its_motor_sound()
    {
        var (host, _) = Kit();
        host.PressOn("Mixer");
        Assert.True(host.Find("Mixer_Sound").AudioSource!.IsPlaying);
        host.Find("Mixer").RemoveDraggable();
        Assert.False(host.Find("Mixer_Sound").AudioSource!.IsPlaying);
    }

    [Fact]
    public void A_meter_needs_distinct_positive_trigger_counts()
    {
        Assert.Throws<ArgumentException>(() => new StirMeter<object>([]));
        Assert.Throws<ArgumentException>(() => new StirMeter<object>([new(4, _ => { }), new(4, _ => { })]));
        Assert.Throws<ArgumentException>(() => new StirMeter<object>([new(0, _ => { })]));
    }
}
