using System.Numerics;
using BusyFingers.Game.Kit;
using BusyFingers.Platform.Hosting;

namespace BusyFingers.Game.Tests.Interaction;

/// <summary>
/// A child who stalls is nudged: after six seconds without a press, what the scene waits for wiggles with a
/// soft sound, one thing at a time in turn, and a press puts it back as it was at once.
/// </summary>
public class NudgeTests
{
    private const double Idle = Nudger.IdleSeconds;

    private static HeadlessHost Boot(bool nudges = true, bool offer = true) =>
        FixtureScenes.Boot(("nudge_kit.json", () => new NudgeKitScript(nudges, offer)));

    private static int Nudges(HeadlessHost host) => host.SoundsNamed(Nudger.SoundObject).Count();

    [Fact]
    public void Waiting_things_take_turns_each_six_seconds_and_come_back_to_rest_exactly()
    {
        var host = Boot();
        var apple = host.Find("Apple");
        var spoon = host.Find("Spoon");
        var bell = host.Find("Bell");
        var rest = (Apple: apple.LocalEulerAngles, Spoon: spoon.LocalPosition, Bell: bell.LocalScale);

        host.Advance(Idle - 0.1);
        Assert.Equal(0, Nudges(host));

        // The item to drop turns a little to and fro; the stir item sways along x only; the button pulses.
        var first = NextNudge(host, 1);
        Assert.NotEqual(rest.Apple, apple.LocalEulerAngles);
        host.Advance(0.6);
        Assert.Equal(rest.Apple, apple.LocalEulerAngles);

        var second = NextNudge(host, 2);
        Assert.InRange(second - first, Idle - 0.05, Idle + 0.05);
        Assert.NotEqual(rest.Spoon.X, spoon.LocalPosition.X);
        Assert.Equal(rest.Spoon.Y, spoon.LocalPosition.Y);
        host.Advance(0.7);
        Assert.Equal(rest.Spoon, spoon.LocalPosition);

        NextNudge(host, 3);
        Assert.NotEqual(rest.Bell, bell.LocalScale);
        host.Advance(0.7);
        Assert.Equal(rest.Bell, bell.LocalScale);

        // The turn comes back round to the first.
        NextNudge(host, 4);
        Assert.NotEqual(rest.Apple, apple.LocalEulerAngles);
    }

    /// <summary>Runs until the given nudge sounds and a moment into its wiggle; returns when it sounded.</summary>
    private static double NextNudge(HeadlessHost host, int count)
    {
        Assert.True(host.AdvanceUntil(() => Nudges(host) == count, Idle + 1));
        var at = host.Now;
        host.Advance(0.05);
        return at;
    }

    [Fact]
    public void A_press_mid_wiggle_puts_the_item_back_at_once_and_the_next_nudge_waits_six_seconds_again()
    {
        var host = Boot();
        var apple = host.Find("Apple");
        var rest = apple.LocalEulerAngles;
        host.Advance(Idle + 0.05);
        Assert.NotEqual(rest, apple.LocalEulerAngles);

        host.PressOn("Apple");
        Assert.Equal(rest, apple.LocalEulerAngles);
        host.Release(); // a miss: it goes home
        var released = host.Now;

        host.AdvanceTo(released + Idle - 0.1);
        Assert.Equal(1, Nudges(host));
        host.AdvanceTo(released + Idle + 0.1);
        Assert.Equal(2, Nudges(host));
    }

    [Fact]
    public void What_is_done_is_no_longer_nudged_and_nothing_is_nudged_where_the_scene_asks_for_none()
    {
        var host = Boot();
        host.DragObject("Apple", new Vector2(0f, 2f));
        host.Tap("Bell");
        var done = host.Now;
        var spoonRest = host.Find("Spoon").LocalPosition;
        var bellRest = host.Find("Bell").LocalScale;
        for (var i = 1; i <= 3; i++)
        {
            host.AdvanceTo(done + i * Idle + 0.05);
            Assert.Equal(i, Nudges(host));
            Assert.NotEqual(spoonRest, host.Find("Spoon").LocalPosition);
            Assert.Equal(10f, host.Find("Apple").LocalEulerAngles.Z, 3);
            Assert.Equal(bellRest, host.Find("Bell").LocalScale);
        }

        foreach (var quiet in (HeadlessHost[])[Boot(nudges: false), Boot(offer: false)])
        {
            quiet.Advance(4 * Idle);
            Assert.Equal(0, Nudges(quiet));
        }
    }
}
