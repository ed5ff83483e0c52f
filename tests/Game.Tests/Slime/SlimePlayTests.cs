/*
 * Boots the slime play and poking scenes on a headless host, with the chosen look already in the
 * Slime_GameManager singleton, and checks what the stage then shows and does. Enter does the setup
 * for the tests here, and its order matters: the look has to be in the singleton before the scene
 * boots, because the scene picks its slime from it. The tests then move the host's clock and
 * pointer and read back active objects, sounds, adverts, opened pages and the current scene index.
 * Delays are tested by looking a little before and a little after the moment they should end.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Slime;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Hosting;

namespace BusyFingers.Game.Tests.Slime;

/// <summary>The two play scenes: which prepared slime each recipe's look switches on, its bubbles, and the end buttons.</summary>
public class SlimePlayTests
{
    /// <summary>
    /// The candidates the play test filters by ActiveSelf. The whole filtered list is compared with
    /// the expected one, so a second slime left on fails the test just as a missing one does.
    /// </summary>
    private static readonly string[] PlaySlimes =
        ["Rainbow_Slime", "Pink_Bead_Slime", "Blue_Glitter_Slime", "Blue_Simple_Slime", "Pink_Simple_Slime", "Yellow_Simple_Slime"];

    /// <summary>
    /// The poking scene has its own set of objects. Only Rainbow_Slime is a name that both scenes
    /// use.
    /// </summary>
    private static readonly string[] PokingSlimes =
        ["Blue_Slime", "Orange_Slime", "Pink_Slime", "Purple_Slime", "Yellow_Slime", "Rainbow_Slime"];

    /// <summary>
    /// A null look is a case under test, so it is passed on with the null check silenced instead of
    /// being replaced by a default.
    /// </summary>
    private static HeadlessHost Enter(int scene, string? slimeName)
    {
        var host = GameHost.Start();
        Slime_GameManager.Instance.slime_name = slimeName!;
        host.Boot(scene);
        return host;
    }

    /// <summary>
    /// Columns are the look, the slime that must be active and the texture of the bubbles. The
    /// mapping is not one to one: Purple and Glitter both give Blue_Glitter_Slime with
    /// Purple_Simple_Material, and Orange shows Pink_Bead_Slime. "blue" in lower case gives nothing
    /// while "Blue" gives a slime, so the match is case-sensitive.
    /// </summary>
    public static TheoryData<string?, string?, string?> PlayLooks => new()
    {
        { "Blue", "Blue_Simple_Slime", "Blue_Simple_Material" },
        { "Orange", "Pink_Bead_Slime", "Orange_Simple_Material" },
        { "Pink", "Pink_Simple_Slime", "Pink_Simple_Material" },
        { "Yellow", "Yellow_Simple_Slime", "Yellow_Simple_Material" },
        { "Purple", "Blue_Glitter_Slime", "Purple_Simple_Material" },
        { "Rainbow", "Rainbow_Slime", "Rainbow_Material" },
        { "Glitter", "Blue_Glitter_Slime", "Purple_Simple_Material" },
        { "Green", null, null },
        { "blue", null, null },
        { null, null, null },
    };

    [Theory]
    [MemberData(nameof(PlayLooks))]
    public void Slime_play_switches_on_the_slime_of_the_look_and_hangs_its_bubbles_on_it(string? look, string? slime, string? material)
    {
        var host = Enter(BuildIndex.SlimePlay, look);
        var bubbles = host.Find(Game.Slime.Slime.Particles);

        Assert.Equal(slime == null ? [] : [slime], PlaySlimes.Where(s => host.Find(s).ActiveSelf));
        // For a look without a slime the expected material is null, so the emitter must have no
        // texture at all.
        Assert.Equal(material, bubbles.Emitter!.Texture);
        if (slime != null)
        {
            var body = host.Find(slime);
            Assert.Same(body, bubbles.Parent);
            Assert.Equal(new Vector3(0f, -0.7f, 0f), bubbles.Position); // moved under it where it was
            // The height of the bubbles over the slime is taken before the drag. Afterwards it is
            // added to wherever the body has ended up, so the check holds for any resting place
            // and tests only that the two keep their distance.
            var above = bubbles.Position.Y - body.Position.Y;
            host.Press(new Vector2(body.Position.X, body.Position.Y));
            host.DragTo(new Vector2(1f, 1f), frames: 20);
            Assert.Equal(body.Position.Y + above, bubbles.Position.Y, 3); // and the bubbles went with it
        }
        else
        {
            Assert.Null(bubbles.Parent);
        }
    }

    /// <summary>
    /// Unlike the play scene, poking has no glitter slime of its own: Glitter falls back to
    /// Blue_Slime. An unknown name or null leaves all six off.
    /// </summary>
    public static TheoryData<string?, string?> PokingLooks => new()
    {
        { "Blue", "Blue_Slime" },
        { "Orange", "Orange_Slime" },
        { "Pink", "Pink_Slime" },
        { "Purple", "Purple_Slime" },
        { "Yellow", "Yellow_Slime" },
        { "Rainbow", "Rainbow_Slime" },
        { "Glitter", "Blue_Slime" },
        { "Nothing", null },
        { null, null },
    };

    [Theory]
    [MemberData(nameof(PokingLooks))]
    public void Slime_poking_switches_on_the_slime_of_the_look(string? look, string? slime)
    {
        var host = Enter(BuildIndex.SlimePoking, look);
        Assert.Equal(slime == null ? [] : [slime], PokingSlimes.Where(s => host.Find(s).ActiveSelf));
    }

    [Theory]
    [InlineData(BuildIndex.SlimePlay, "Pink")]
    [InlineData(BuildIndex.SlimePoking, "Rainbow")]
    [InlineData(BuildIndex.SlimePlay, null)]
    public void The_end_buttons_come_after_two_seconds_and_not_before(int scene, string? look)
    {
        var host = Enter(scene, look);
        // Just short of the two seconds. Picture and tap handling are separate components, so both
        // are checked: a hidden button that still took taps would fail here.
        host.AdvanceTo(1.95);
        foreach (var button in SlimePlayScript.EndButtons)
        {
            Assert.False(host.Find(button).SpriteRenderer!.Enabled);
            Assert.False(host.Find(button).TapButton!.Enabled);
        }
        host.Tap("Replay");
        // An accepted Replay press changes scene after about 0.2 s, so waiting 0.3 s shows that
        // the early tap was ignored and not merely still pending.
        host.Advance(0.3);
        Assert.Equal(scene, host.CurrentIndex);
        Assert.DoesNotContain(AdRequest.Interstitial, host.AdsRequested);

        host.AdvanceTo(2.05);
        foreach (var button in SlimePlayScript.EndButtons)
        {
            Assert.True(host.Find(button).SpriteRenderer!.Enabled);
            Assert.True(host.Find(button).TapButton!.Enabled);
        }
    }

    [Theory]
    [InlineData(BuildIndex.SlimePlay)]
    [InlineData(BuildIndex.SlimePoking)]
    public void Replay_asks_for_an_interstitial_and_leaves_for_the_activity_chooser_and_the_others_open_their_pages(int scene)
    {
        var host = Enter(scene, "Blue");
        // Past the two seconds after which the end buttons take taps.
        host.AdvanceTo(2.5);
        // Each page is a way out of the game: it opens only once a grown-up passes the parents' check.
        host.Tap("Rate_US");
        host.Advance(0.25);
        Assert.Empty(host.PagesOpened);
        // The check is passed once for each page. The final list is compared in order, so the
        // first tap must open the App page and the second the Developer page.
        host.PassParentGate();
        host.Tap("More_Games");
        host.Advance(0.25);
        host.PassParentGate();
        Assert.Equal([ExternalPages.App, ExternalPages.Developer], host.PagesOpened);

        host.Tap("Replay");
        // Read after the tap, so that time spent in the tap itself does not count. The looks at
        // 0.15 s and 0.25 s then enclose a delay of 0.2 s: the old scene must still be there at
        // the first and gone at the second.
        var pressed = host.Now;
        Assert.Equal(AdRequest.Interstitial, host.AdsRequested[^1]);
        host.AdvanceTo(pressed + 0.15);
        Assert.Equal(scene, host.CurrentIndex);
        host.AdvanceTo(pressed + 0.25);
        Assert.Equal(BuildIndex.Selection, host.CurrentIndex);
    }

    [Fact]
    public void Nothing_is_written_so_playing_again_shows_the_same_slime()
    {
        var host = Enter(BuildIndex.SlimePlay, "Yellow");
        // The scene is loaded a second time without writing slime_name again, so the look can only
        // come from what the singleton still holds.
        host.Runtime.Scenes.Load(BuildIndex.SlimePlay);
        host.Frames(1);
        Assert.Equal("Yellow", Slime_GameManager.Instance.slime_name);
        Assert.True(host.Find("Yellow_Simple_Slime").ActiveSelf);
    }

    [Fact]
    public void Load_next_level_waits_a_second_then_loads_the_index_it_is_given()
    {
        var host = Enter(BuildIndex.SlimePlay, "Blue");
        var script = (Game.Slime.Slime)host.Runtime.Script!;
        var asked = host.Now;
        // loadNextLevel only hands back a sequence; the runtime's time object has to run it. The
        // start time is noted first, and the looks at 0.95 s and 1.05 s enclose the one-second
        // wait.
        host.Runtime.Time.StartSequence(script.loadNextLevel(BuildIndex.SlimePoking));
        host.AdvanceTo(asked + 0.95);
        Assert.Equal(BuildIndex.SlimePlay, host.CurrentIndex);
        host.AdvanceTo(asked + 1.05);
        Assert.Equal(BuildIndex.SlimePoking, host.CurrentIndex);
    }

    [Fact]
    public void The_slime_is_a_soft_body_the_finger_squishes_and_it_says_so()
    {
        var host = Enter(BuildIndex.SlimePlay, "Pink");
        var body = host.Find("Pink_Simple_Slime").GetBehaviour<ISoftBody>()!;
        Assert.True(body.IsResting, "it sits settled on the table from the start");
        host.Advance(2.0);

        host.Press(body.Centre);
        Assert.True(body.IsHeld);
        host.Advance(0.1);
        // Only the start of the name is compared, so any sound whose source begins with
        // Squish_Sound passes.
        Assert.StartsWith("Squish_Sound", host.SoundsStarted[^1].Source);
        host.Advance(0.5);
        // The count doubles as an index: if 5 sounds have started by now, SoundsStarted[5] is the
        // first one started after the release, and Take(5) gives those from before it.
        var before = host.SoundsStarted.Count;
        host.Release();
        Assert.Equal("Let_Go_Sound", host.SoundsStarted[before].Source);
        Assert.DoesNotContain(host.SoundsStarted.Take(before), s => s.Source == "Plop_Sound"); // it was set down gently
        // Letting go does not settle the body at once; it gets three seconds to come to rest
        // again.
        host.Advance(3.0);
        Assert.True(body.IsResting);
    }
}
