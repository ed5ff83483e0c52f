/*
 * Checks the plain rules of three activities without booting a scene: colouring progress, bottle
 * level numbering and the storage keys of studio items. The tests call static members directly, so
 * none needs a host or depends on another.
 */
using BusyFingers.Game.Bottle;
using BusyFingers.Game.Colouring;
using BusyFingers.Game.Studio;

namespace BusyFingers.Game.Tests.Activities;

public class ActivityRulesTests
{
    /// <summary>
    /// With 200 points and 150 left, 50 are reached: 50 / 200 = 0.25, and 0.25 of a 300-wide bar is
    /// 75. A total of zero must give 0, not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(200, 150, 0.25f, 75f, "Progress:25%")]
    [InlineData(200, 200, 0f, 0f, "Progress:0%")]
    [InlineData(8, 0, 1f, 300f, "Progress:100%")]
    [InlineData(0, 0, 0f, 0f, "Progress:0%")]
    public void Colouring_progress_is_the_share_of_check_points_reached(int total, int left, float share, float bar, string label)
    {
        var s = ColouringProgress.Share(total, left);
        Assert.Equal(share, s, 5);
        Assert.Equal(bar, ColouringProgress.BarWidth(s), 3);
        Assert.Equal(label, ColouringProgress.Label(s));
    }

    [Fact]
    public void Bottle_levels_run_from_14_to_113_named_by_their_index()
    {
        Assert.Equal(100, BottleLevels.Count);
        Assert.Equal("14", BottleLevels.SceneName(14));
        Assert.Equal("113", BottleLevels.SceneName(113));
        Assert.False(BottleLevels.IsLevel(114));
        Assert.Throws<ArgumentOutOfRangeException>(() => BottleLevels.SceneName(13));
    }

    [Fact]
    public void An_unlocked_studio_item_is_stored_under_its_container_and_its_own_name()
    {
        Assert.Equal("Lipstick_ContainerLipstick3", StudioUnlocks.KeyFor("Lipstick_Container", "Lipstick3"));
        Assert.Equal(7, StudioUnlocks.Containers.Distinct().Count());
    }
}
