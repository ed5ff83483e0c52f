/*
 * Opens the makeup studio, and for the pause menu also the dress-up, on a headless host and works
 * it by taps, drags and the passing of time, then reads the scene's objects and the run's state.
 * StudioHost.Open starts a fresh run, so earlier choices are written after opening and met by
 * replaying the scene, while stored unlocks go into the settings before opening. The category test
 * starts from WithToolsReady, which leaves the mascara panel open. Advances are sized to outlast
 * the animations: a tool parks in 0.6 s, springs ready in 0.2 s, and the pause menu moves in 0.3
 * s.
 */
using System.Numerics;
using BusyFingers.Game.Kit.Panels;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Studio;
using BusyFingers.Platform.Settings;
using BusyFingers.PlayThrough.Scenes;

namespace BusyFingers.Game.Tests.Studio;

/// <summary>The studio's category buttons and close control, its tools stepping aside, what it brings back when it opens, and its locks.</summary>
public class StudioPanelTests
{
    /// <summary>
    /// Scene object names of the draggable tools. The blush tool is Makeup_Stick, while its list
    /// category is Blushon and its button Blushon_Button, so a tool's name can't be built from its
    /// category.
    /// </summary>
    private static readonly string[] Tools = ["Lipstick", "Makeup_Stick", "Maskara"];

    /// <summary>All three tools ready and draggable, by choosing a colour for each.</summary>
    private static StudioHost WithToolsReady()
    {
        var s = StudioHost.Open();
        foreach (var (button, category) in new[] { ("Lipstick_Button", "Lipstick"), ("Blushon_Button", "Blushon"), ("Maskara_Button", "Maskara") })
        {
            // The category buttons are hidden while a list is open, so from the second round on
            // the open panel is closed first; in the first round there is nothing to close.
            if (s.Host.Find("Main_Panel").ActiveSelf)
            {
                s.Host.Tap("Close_Button");
            }
            s.OpenCategory(button);
            s.Choose(category, "Purple");
        }
        // Opening the mascara panel parked the other two: choose their colours again without opening other panels.
        s.Studio.lipstick_panel_work(s.Host.Find(StudioPlay.Item("Lipstick", "Red")));
        s.Studio.blushon_panel_work(s.Host.Find(StudioPlay.Item("Blushon", "Red")));
        // Longer than the 0.2 s spring of the two tools, so they stand still at their ready places
        // when the test goes on.
        s.Host.Advance(0.7);
        // Guards the setup: a tool that never became draggable would later look like one that was
        // rightly sent away.
        Assert.All(Tools, t => Assert.NotNull(s.Host.Find(t).GetBehaviour<Brand_SimpleMakup_Drag>()));
        return s;
    }

    /// <summary>
    /// With kept null, tool == kept is false for the three tools, so the lens, eyebrow, earring and
    /// necklace rows expect them all gone. In the Blushon_Button row, Makeup_Stick must keep its
    /// drag and touch box while Lipstick and Maskara lose theirs.
    /// </summary>
    [Theory]
    [InlineData("Lipstick_Button", "Lipstick")]
    [InlineData("Blushon_Button", "Makeup_Stick")]
    [InlineData("Maskara_Button", "Maskara")]
    [InlineData("Lens_Button", null)]
    [InlineData("Eye_Brow_Button", null)]
    [InlineData("Earing_Button", null)]
    [InlineData("Necklace_Button", null)]
    public void A_category_button_sends_the_other_tools_off_the_stage_and_keeps_its_own(string button, string? kept)
    {
        var s = WithToolsReady();
        s.Host.Tap("Close_Button");
        s.Host.Advance(0.7); // the close control parks them all: take them up again
        // Calling the panel handlers directly readies the three tools while the category buttons
        // stay on show; opening a list to choose each colour would park the other tools again.
        s.Studio.lipstick_panel_work(s.Host.Find(StudioPlay.Item("Lipstick", "Red")));
        s.Studio.blushon_panel_work(s.Host.Find(StudioPlay.Item("Blushon", "Red")));
        s.Studio.maskara_panel_work(s.Host.Find(StudioPlay.Item("Maskara", "Red")));
        s.Host.Advance(0.3);

        s.Host.Tap(button);
        s.Host.Advance(0.3);
        foreach (var tool in Tools)
        {
            var obj = s.Host.Find(tool);
            // Checked 0.3 s after the tap, before the glide has carried a tool away: the drag and
            // the touch box must go ahead of the movement, not at its end.
            Assert.Equal(tool == kept, obj.GetBehaviour<Brand_SimpleMakup_Drag>() != null);
            Assert.Equal(tool == kept, obj.TouchArea != null);
        }
        s.Host.Advance(0.4); // 0.3 s wait, then a 0.3 s glide
        // The two advances make 0.7 s, past the 0.6 s of wait and glide, so the position can be
        // compared exactly.
        foreach (var tool in Tools.Where(t => t != kept))
        {
            Assert.Equal(Brand_Makeup_Simple.Parked, s.Host.Find(tool).LocalPosition);
        }
        Assert.False(s.Host.Find("Buttons_Panel").ActiveSelf);
        Assert.True(s.Host.Find("Main_Panel").ActiveSelf);
        // Exactly one row's panel may be active: one left open from an earlier category would make
        // two and fail here.
        Assert.Single(Brand_Makeup_Simple.Panels.Rows, r => r.Panel(s.Studio)!.ActiveSelf);
    }

    /// <summary>
    /// Takes one tool through the round trip: readied, parked by the close control, readied again.
    /// The variable lipstick holds the same object throughout, so the drag and the box must come
    /// back on it and not on a new copy.
    /// </summary>
    [Fact]
    public void A_colour_chosen_after_the_tool_was_parked_gives_it_back_its_drag_and_a_box_and_brings_it_ready()
    {
        var s = StudioHost.Open();
        s.OpenCategory("Lipstick_Button");
        s.Choose("Lipstick", "Purple");
        s.Host.Advance(0.3);
        s.Host.Tap("Close_Button");
        s.Host.Advance(0.7);
        var lipstick = s.Host.Find("Lipstick");
        Assert.Null(lipstick.GetBehaviour<Brand_SimpleMakup_Drag>());
        Assert.Null(lipstick.TouchArea);
        Assert.Equal(Brand_Makeup_Simple.Parked, lipstick.LocalPosition);
        Assert.True(s.Host.Find("Buttons_Panel").ActiveSelf);

        s.OpenCategory("Lipstick_Button");
        s.Choose("Lipstick", "Yellow");
        // The spring takes 0.2 s, so after 0.25 s the tool is at its end position and the exact
        // comparison below holds.
        s.Host.Advance(0.25);
        Assert.NotNull(lipstick.GetBehaviour<Brand_SimpleMakup_Drag>());
        Assert.Equal(MakeupTool.Lipstick.RestTouch, lipstick.TouchArea!.Size);
        Assert.Equal(new Vector3(-2.62f, -0.96f, 0f), lipstick.LocalPosition);
        Assert.Equal("studio/lipstick-Yellow", lipstick.SpriteRenderer!.Sprite);
        Assert.Equal("studio/lipstick-Yellow", lipstick.GetChild(0).Sprite!.Sprite);
        // The run's state keeps the face sprite's name, lips-Yellow, without the studio/ folder,
        // and not the tool's lipstick-Yellow. Names of this form are what the studio restores from
        // when it opens.
        Assert.Equal("lips-Yellow", GameManager.Instance.simple_lipstick);
    }

    /// <summary>
    /// No time passes between Release and the last checks, so the return has to be a jump; a glide
    /// would still be under way.
    /// </summary>
    [Fact]
    public void A_tool_let_go_anywhere_jumps_back_to_where_it_was_taken_up()
    {
        var s = StudioHost.Open();
        s.OpenCategory("Maskara_Button");
        s.Choose("Maskara", "Purple");
        s.Host.Advance(0.3);
        var wand = s.Host.Find("Maskara");
        // Read after 0.3 s, when the 0.2 s spring is over; sooner, it would be a point along the
        // way and not the place the tool returns to.
        var rest = wand.Position;

        s.TakeTool("Maskara");
        // While held, the touch box is a square of TipSize. Letting go must restore both the
        // resting size and a centre of zero, or the next grab would answer in a different area.
        Assert.Equal(new Vector2(MakeupTool.TipSize), wand.TouchArea!.Size);
        s.Host.DragTo(new Vector2(2.0f, -4.5f), 6);
        Assert.NotEqual(rest, wand.Position);
        s.Host.Release();

        Assert.Equal(rest, wand.Position);
        Assert.Equal(MakeupTool.Mascara.RestTouch, wand.TouchArea!.Size);
        Assert.Equal(Vector2.Zero, wand.TouchArea.Center);
    }

    /// <summary>
    /// Restoring a look is kept apart from applying one: the sprites return, yet the helper flags
    /// stay false and Next_Button stays disabled, so an earlier visit's look does not count towards
    /// this one.
    /// </summary>
    [Fact]
    public void The_earlier_look_comes_back_yet_no_category_counts_as_applied_and_an_unknown_choice_restores_nothing()
    {
        GameState.ResetForNewRun();
        var s = StudioHost.Open();
        s.Host.Frames(1);
        // Set after opening, because StudioHost.Open resets the game state and would wipe names
        // written before it.
        GameManager.Instance.simple_lipstick = "lips-Pink";
        GameManager.Instance.simple_blushon = "blush-on-Orange";
        GameManager.Instance.simple_eyelash = "maskara-on-eye-Blue";
        GameManager.Instance.simple_eyebrow = "eye-brow-Green";
        GameManager.Instance.simple_lens = "eye-lens-Yellow";
        GameManager.Instance.simple_earings = "earring-Red";
        GameManager.Instance.simple_necklace = "no-such-necklace";
        s.Host.Tap("Pause_Button");
        s.Host.Advance(0.4);
        s.Host.Tap("Replay_Button"); // the visit again, with the same run's state
        s.Host.Advance(0.5);

        // Lips, blush and lashes come back on the _Again layers, the same ones that take the
        // colour once it is rubbed on; brows, lenses and earrings come back on their usual
        // objects.
        Assert.Equal("studio/lips-Pink", s.Host.Find("Lips_Again").SpriteRenderer!.Sprite);
        Assert.Equal("studio/blush-on-Orange", s.Host.Find("Character_Blushon_Again").SpriteRenderer!.Sprite);
        Assert.Equal("studio/maskara-on-eye-Blue", s.Host.Find("Eye_lash_Again").SpriteRenderer!.Sprite);
        Assert.Equal("studio/eye-brow-Green", s.Host.Find("Eye_Brow").SpriteRenderer!.Sprite);
        Assert.Equal("studio/eye-lens-Yellow", s.Host.Find("Eyes").SpriteRenderer!.Sprite);
        Assert.Equal("studio/earring-Red", s.Host.Find("Character_Earings").SpriteRenderer!.Sprite);
        Assert.True(s.Host.Find("Character_Earings").SpriteRenderer!.Enabled);
        // The stored necklace name matches no item, so its renderer stays off instead of showing a
        // wrong or missing sprite.
        Assert.False(s.Host.Find("Character_Necklace").SpriteRenderer!.Enabled);
        var studio = s.Studio;
        Assert.False(studio.lips_helper || studio.blushon_helper || studio.maskara_helper || studio.lens_helper || studio.eye_brow_helper
            || studio.earing_helper || studio.necklace_helper);
        Assert.False(s.Host.Find("Next_Button").Button!.Enabled);
    }

    /// <summary>
    /// Stored values are applied as the scene starts, so they go into the settings before Open. A 1
    /// opens an item; a 0 counts the same as no entry, as Lens Green (stored 0) and Lipstick Blue
    /// (not stored) show.
    /// </summary>
    [Fact]
    public void An_item_stored_as_unlocked_opens_when_the_studio_starts_and_the_others_stay_as_the_scene_has_them()
    {
        var settings = new MemorySettings();
        settings.SetInt(StudioUnlocks.KeyFor("Lipstick_Container", "Green"), 1);
        // The key is built on the container's name as spelled here, Neklace_Container, although
        // the item's category is Necklace; under another spelling the entry would not be found.
        settings.SetInt(StudioUnlocks.KeyFor("Neklace_Container", "Blue"), 1);
        settings.SetInt(StudioUnlocks.KeyFor("Lens_Container", "Green"), 0);
        var s = StudioHost.Open(settings: settings);

        foreach (var (category, item, open) in new[] { ("Lipstick", "Green", true), ("Necklace", "Blue", true), ("Lens", "Green", false), ("Lipstick", "Blue", false) })
        {
            var obj = s.Host.Find(StudioPlay.Item(category, item));
            Assert.Equal(open, !ItemLock.IsLocked(obj));
            // The badge is checked apart from the lock, since an item could open and still show
            // it.
            Assert.Equal(open, !obj.GetChild(ItemLock.BadgeChild).ActiveSelf);
        }
        // every locked item sits in the container its list's keys begin with, so the keys written and read agree
        foreach (var (items, _, container) in Brand_Makeup_Simple.Locks)
        {
            // Assert.All passes on an empty list, so the list must first be shown to hold
            // something.
            Assert.NotEmpty(items(s.Studio));
            Assert.All(items(s.Studio), i => Assert.Equal(StudioUnlocks.KeyFor(container, i.Name), ItemLock.KeyOf(i)));
        }
        Assert.Equal(StudioUnlocks.Containers, Brand_Makeup_Simple.Locks.Select(l => l.Container));
    }

    /// <summary>
    /// Folded, the menu's buttons sit at local height 0 with their touch areas off; open, they
    /// stand at their own heights with touch on, and the pause button's touch is off. The test goes
    /// through folded, open, rate, folded, open and home, in both scenes.
    /// </summary>
    [Theory]
    [InlineData(BuildIndex.Makeup)]
    [InlineData(BuildIndex.Dressup)]
    public void The_pause_menu_opens_and_closes_and_its_rate_button_opens_the_store_page_only_past_the_parents_check(int scene)
    {
        var s = StudioHost.Open(scene);
        s.Host.Tap("Rate_Button"); // closed, its touch area is off: the pause button over it takes the tap and opens the menu
        Assert.False(s.Host.Runtime.ParentGate.IsShowing);
        s.Host.Advance(0.35);
        foreach (var (button, height) in PauseMenu.Heights)
        {
            Assert.Equal(height, s.Host.Find(button).LocalPosition.Y, 3);
            Assert.True(s.Host.Find(button).TouchArea!.Enabled);
        }
        Assert.False(s.Host.Find("Pause_Button").TouchArea!.Enabled);

        s.Host.Tap("Rate_Button");
        Assert.True(s.Host.Runtime.ParentGate.IsShowing);
        // Nothing may open while the check is still up; once it is passed, exactly one page has
        // been asked for.
        Assert.Empty(s.Host.PagesOpened);
        s.Host.PassParentGate();
        Assert.Equal([ExternalPages.App], s.Host.PagesOpened);

        s.Host.Tap("Back_Button");
        s.Host.Advance(0.35);
        Assert.All(PauseMenu.Heights, h => Assert.Equal(0f, s.Host.Find(h.Button).LocalPosition.Y, 3));
        Assert.True(s.Host.Find("Pause_Button").TouchArea!.Enabled);
        Assert.All(PauseMenu.Heights, h => Assert.False(s.Host.Find(h.Button).TouchArea!.Enabled));

        s.Host.Tap("Pause_Button");
        s.Host.Advance(0.35);
        s.Host.Tap("Home_Button");
        s.Host.Frames(2);
        Assert.Equal(BuildIndex.Home, s.Host.CurrentIndex);
    }
}
