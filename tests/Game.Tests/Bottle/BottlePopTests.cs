/*
 * Taps bottles and cans on booted levels and checks what a pop does to the container, its cap and
 * the manager's count of used caps. Each test boots its own host, taps objects by their scene
 * path, then reads the manager, the bodies and the sounds started. The flight, ring and pit tests
 * also run frames after the tap, because their results come from the moving cap.
 */
using System.Numerics;
using BusyFingers.BottleSolver;
using BusyFingers.Game.Bottle;
using BusyFingers.Platform.Hosting;

namespace BusyFingers.Game.Tests.Bottle;

/// <summary>Bottles, cans, caps and rings on real levels, tapped through the pointer.</summary>
public class BottlePopTests
{
    [Fact]
    public void The_first_tap_pops_and_counts_the_second_only_counts_and_the_third_bursts_the_bottle_leaving_its_cap()
    {
        var host = LevelPlayer.Boot(44);
        var manager = LevelPlayer.Manager(host);
        var blocker = host.Find("Bottles/Blocker");
        var script = blocker.GetBehaviour<BottleScript>()!;

        host.Tap("Bottles/Blocker");
        Assert.Equal(1, manager.bottleCapsDestroied);
        Assert.Equal(1, host.Runtime.Settings.GetInt("Blocker"));
        Assert.NotNull(host.Find("Bottles/Blocker/Cap").Body);
        Assert.Equal(BottleTags.BottleCap, host.Find("Bottles/Blocker/Cap").Tag);
        Assert.Equal(3, blocker.Animator!.GetInteger(BottleTags.BottlePop)); // a Right bottle
        Assert.Contains(host.SoundsStarted, s => s.Source == "Pop_Sound");

        host.Tap("Bottles/Blocker");
        // The script counts both taps, while the manager's count stays at 1 because the cap was
        // already used by the first.
        Assert.Equal((2, 1), (script.bottleDestroyCounter, manager.bottleCapsDestroied));
        Assert.False(blocker.IsDestroyed);

        // Fetch the cap before the burst: afterwards it has no parent, so its path under the
        // bottle would no longer lead to it.
        var cap = host.Find("Bottles/Blocker/Cap");
        host.Press(HeadlessHost.TouchPoint(blocker));
        Assert.True(blocker.IsDestroyed);
        Assert.Null(cap.Parent);
        Assert.False(cap.IsDestroyed);
        Assert.Equal(1, manager.bottleCapsDestroied);
        Assert.Contains(host.SoundsStarted, s => s.Source == "Burst_Sound");
    }

    [Fact]
    public void A_can_tapped_again_and_again_pops_once_and_never_bursts()
    {
        var host = LevelPlayer.Boot(36);
        var manager = LevelPlayer.Manager(host);
        // Four taps are one more than the three that burst a bottle, so a can that shared that
        // rule would be gone by the end.
        for (var i = 0; i < 4; i++)
        {
            host.Tap("Bottles/Can1");
        }

        Assert.Equal(1, manager.bottleCapsDestroied);
        Assert.False(host.Find("Bottles/Can1").IsDestroyed);
        Assert.Equal(1, host.Find("Bottles/Can1").Animator!.GetInteger(BottleTags.BottlePop));
    }

    /// <summary>
    /// Level, the direction its Bottle1 must have, and the sign of the sideways push. Up and Down
    /// bottles are pushed along x as well, so each row has a sign.
    /// </summary>
    public static TheoryData<int, string, int> Pushes => new()
    {
        { 14, "Up", -1 },
        { 22, "Down", -1 },
        { 24, "Left", +1 },
        { 20, "Right", -1 },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void Popping_pushes_the_bottle_the_way_its_direction_says_and_launches_the_cap_out_of_its_mouth(int level, string direction, int pushSign)
    {
        var host = LevelPlayer.Boot(level);
        var bottle = host.Find("Bottles/Bottle1");
        Assert.Equal(direction, bottle.GetBehaviour<BottleScript>()!.bottleDirections.ToString());
        // The offset from the bottle's centre to its mouth is taken before the tap, while the
        // bottle still stands where the level put it.
        var mouth = host.Find("Bottles/Bottle1/CapPos").Position - bottle.Position;

        // The tutorial panel opens a second into the level and would catch the tap, so wait until
        // it is up and close it first.
        if (LevelSolver.HasTutorial(level))
        {
            host.Advance(1.2);
            host.Tap("Tutorial_Ok");
        }
        host.Tap("Bottles/Bottle1");
        host.Frames(2);

        Assert.Equal(pushSign, Math.Sign(bottle.Body!.Velocity.X));
        var flight = host.Find("Bottles/Bottle1/Cap").Body!.Velocity;
        // Both vectors are normalised, so the dot product is the cosine of the angle between them:
        // above 0.7 means the cap leaves within about 45 degrees of the mouth's direction.
        Assert.True(Vector2.Dot(Vector2.Normalize(flight), Vector2.Normalize(new Vector2(mouth.X, mouth.Y))) > 0.7, $"cap flies {flight}, mouth {mouth}");
    }

    [Fact]
    public void A_cap_entering_a_ring_goes_on_from_its_target_as_fast_as_it_came()
    {
        var host = LevelPlayer.Boot(58);
        var exit = host.Find("Level/Portal1_Exit").Position;
        host.Tap("Bottles/Bottle1");
        var cap = host.Find("Bottles/Bottle1/Cap");
        Vector2 before = default;
        // Each pass stores the velocity before running one frame, so when the cap turns up within
        // 0.4 of the exit, the stored value is from just before that frame. The 120-frame limit
        // ends the loop if the cap never arrives.
        for (var i = 0; i < 120 && Vector3.Distance(cap.Position, exit) > 0.4f; i++)
        {
            before = cap.Body!.Velocity;
            host.Frames(1);
        }

        Assert.True(Vector3.Distance(cap.Position, exit) < 0.4f, "the cap came out of the exit ring");
        // The distance between the two vectors is compared, not their lengths, so a cap that kept
        // its speed but changed direction would fail too.
        Assert.True(Vector2.Distance(before, cap.Body!.Velocity) < 0.2f, $"{before} then {cap.Body.Velocity}");
        Assert.Contains(host.SoundsStarted, s => s.Source == "Teleport_Sound");
    }

    [Fact]
    public void A_popped_cap_in_a_pit_is_removed_and_counts_a_second_time()
    {
        var host = LevelPlayer.Boot(66);
        var manager = LevelPlayer.Manager(host);
        host.Tap("Bottles/Bottle1"); // the bottle under the pit
        Assert.Equal(1, manager.bottleCapsDestroied);
        Assert.True(host.AdvanceUntil(() => host.TryFind("Bottles/Bottle1/Cap") == null, 3));

        // One count comes from the pop and one from the pit, so a single bottle has used up two.
        Assert.Equal(2, manager.bottleCapsDestroied);
        Assert.Contains(host.SoundsStarted, s => s.Source == "Gone_Sound");
    }

    [Fact]
    public void A_tap_on_a_bottle_whose_cap_is_gone_does_nothing()
    {
        var host = LevelPlayer.Boot(66);
        var manager = LevelPlayer.Manager(host);
        host.Tap("Bottles/Bottle1");
        host.AdvanceUntil(() => host.TryFind("Bottles/Bottle1/Cap") == null, 3);
        // With the first tap this makes four, enough to burst a bottle that still had its cap.
        for (var i = 0; i < 3; i++)
        {
            host.Tap("Bottles/Bottle1");
        }

        Assert.Equal(2, manager.bottleCapsDestroied);
        Assert.False(host.Find("Bottles/Bottle1").IsDestroyed);
    }
}
