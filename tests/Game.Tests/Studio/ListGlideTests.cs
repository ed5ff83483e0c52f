using BusyFingers.Engine;
using BusyFingers.Game.Kit.Panels;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Tests.Studio;

/// <summary>
/// The glide of a list when its panel opens, frame by frame on the real scenes: it holds still for half a second,
/// then moves by the frame's share of the glide each frame, lands exactly on its end after the given time and stays;
/// a finger taking the list stops it for good.
/// </summary>
public class ListGlideTests
{
    private const double Frame = 1.0 / 60.0;

    [Theory]
    [InlineData(BuildIndex.Makeup, "Lipstick_Button", "Lipstick_Scroll", 0f, 1f, 1.5)]
    [InlineData(BuildIndex.Makeup, "Necklace_Button", "Necklace_Scroll", 0f, 1f, 1.5)]
    [InlineData(BuildIndex.Dressup, "Dress_Icon_Button", "Dress_Scroll", 1f, 0f, 3.0)]
    [InlineData(BuildIndex.Dressup, "Hair_Icon_Button", "Hair_Scroll", 1f, 0f, 4.0)]
    [InlineData(BuildIndex.Dressup, "Shoes_Icon_Button", "Shoes_Scroll", 1f, 0f, 6.0)]
    public void A_list_waits_half_a_second_then_glides_end_to_end_in_its_time(int scene, string button, string scroll, float from, float to, double seconds)
    {
        var s = StudioHost.Open(scene);
        var view = s.Host.Find(scroll).Scroll!;
        s.Host.PressOn(button);
        var pressed = s.Host.Now;
        s.Host.Release();

        var positions = new List<(double At, float Position)>();
        while (s.Host.Now - pressed < AutoScroll.Delay + seconds + 0.5)
        {
            s.Host.Frames(1);
            positions.Add((s.Host.Now - pressed, view.NormalizedPosition));
        }

        Assert.All(positions.Where(p => p.At < AutoScroll.Delay - 1e-6), p => Assert.Equal(from, p.Position, 4));
        var moving = positions.Where(p => p.Position != from && p.Position != to).ToList();
        Assert.NotEmpty(moving);
        for (var i = 1; i < moving.Count; i++)
        {
            Assert.Equal((to - from) * (float)(Frame / seconds), moving[i].Position - moving[i - 1].Position, 4);
        }
        var landed = positions.First(p => p.Position == to).At;
        Assert.InRange(landed, AutoScroll.Delay + seconds - Frame - 1e-6, AutoScroll.Delay + seconds + (2 * Frame));
        Assert.All(positions.Where(p => p.At >= landed), p => Assert.Equal(to, p.Position));
    }

    [Fact]
    public void A_finger_taking_the_list_stops_the_glide_for_good()
    {
        var s = StudioHost.Open(BuildIndex.Dressup);
        var view = s.Host.Find("Hair_Scroll").Scroll!;
        s.Host.Tap("Hair_Icon_Button");
        s.Host.Advance(1.5);

        // Slowly back towards the top, against the glide: the list follows the finger and stays where it is let go.
        s.Host.PressStage(new System.Numerics.Vector2(1.85f, -0.3f));
        s.Host.DragStageTo(new System.Numerics.Vector2(1.85f, -0.8f), 40);
        s.Host.Advance(0.3);
        s.Host.Release();
        s.Host.Advance(1.0);
        var after = view.NormalizedPosition;
        s.Host.Advance(4.0);

        Assert.Equal(after, view.NormalizedPosition, 4);
        Assert.True(after > 0.5f, $"the glide went on down the list to {after}");
    }
}
