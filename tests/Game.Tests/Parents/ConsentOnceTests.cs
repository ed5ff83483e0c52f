using BusyFingers.Game.Shell;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Logging;
using BusyFingers.Platform.Settings;

namespace BusyFingers.Game.Tests.Parents;

/// <summary>The consent card asks once: a grown-up's answer is kept across restarts until the corner asks again.</summary>
public sealed class ConsentOnceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("bf-consent-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A new run of the game on the same data folder, as after closing and opening it again.</summary>
    private HeadlessHost Restart()
    {
        var host = GameHost.Start(new FileSettingsStore(folder, new LogSink()));
        host.Boot(BuildIndex.Boot);
        return host;
    }

    [Fact]
    public void The_card_shows_until_answered_later_starts_skip_it_on_time_and_the_corner_asks_again()
    {
        var first = Restart();
        Assert.True(first.Find("Consent_Panel").ActiveSelf);
        first.AdvanceTo(1.0);
        first.Tap("Accept_Button");
        first.PassParentGate();
        first.AdvanceTo(6.0);
        Assert.Equal(BuildIndex.Home, first.CurrentIndex);

        // Answered: the next start hides the card from its first frame and keeps the same timing.
        var second = Restart();
        Assert.False(second.Find("Consent_Panel").ActiveSelf);
        second.AdvanceTo(5.99);
        Assert.Equal(BuildIndex.Boot, second.CurrentIndex);
        second.AdvanceTo(6.0);
        Assert.Equal(BuildIndex.Home, second.CurrentIndex);

        second.Runtime.Scenes.Load(BuildIndex.ParentsName);
        second.Frames(1);
        second.Tap("Consent_Button");
        second.Frames(1);

        Assert.True(Restart().Find("Consent_Panel").ActiveSelf);
    }

    [Fact]
    public void An_answer_given_after_the_boot_screen_has_gone_is_kept_and_starts_nothing()
    {
        var host = Restart();
        host.AdvanceTo(5.8);
        host.Tap("Accept_Button");
        // Home comes on time under the check, and holds still there until it closes.
        Assert.True(host.AdvanceUntil(() => host.CurrentIndex == BuildIndex.Home, maxSeconds: 1.0));
        Assert.True(host.Runtime.ParentGate.IsShowing);

        host.PassParentGate();
        host.Advance(8.0);
        Assert.Equal(BuildIndex.Home, host.CurrentIndex);
        Assert.False(Restart().Find("Consent_Panel").ActiveSelf);
    }
}
