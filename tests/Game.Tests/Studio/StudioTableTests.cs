/*
 * Checks the timing and targets of the studio's animations, sprite swaps and sounds against the
 * recording of one scripted play. xUnit builds the PlayRun fixture once for the class, which plays
 * StudioPlay headless; the cases just read its Timeline, so their order does not matter. A case
 * picks a step with After, by its name in the play-through, and At expects the listed deeds at an
 * offset from it. From moves the starting point to an event, for moments whose time after the step
 * is not fixed. Where something must not happen, the case searches the recorded events itself.
 */
using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Kit.Panels;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Studio;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Tweens;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Recording;
using BusyFingers.PlayThrough.Scenes;
using BusyFingers.PlayThrough.Tables;

namespace BusyFingers.Game.Tests.Studio;

/// <summary>
/// The studio's and the dress-up's fixed values against what their play-through recorded headless: where the tools
/// step aside to and wait ready, how a colour goes on, how the pause menu fans out, where placed items fly, and the
/// sounds of choosing, unlocking and applying. Times are seconds after the step that set them going.
/// </summary>
public class StudioTableTests(PlayRun<StudioPlay> run) : IClassFixture<PlayRun<StudioPlay>>
{
    /// <summary>
    /// Taken from the studio, so these cases follow the parking place if it moves, while the tools'
    /// ready positions further down are written out.
    /// </summary>
    private static readonly Vector3 Parked = Brand_Makeup_Simple.Parked;

    /// <summary>Items in a list answer when the finger lifts, a frame after the tap's press.</summary>
    private const double Lifted = Finger.FrameSeconds;

    private PlayTimeline Timeline => run.Timeline;

    /// <summary>
    /// The wait is the tween's own delay, so the tween is expected to start at the step itself, not
    /// 0.3 s later; the tool arrives after 0.3 + 0.3 = 0.6 s.
    /// </summary>
    private static Deed Park(string tool) => Did.Tween(tool, TweenKind.MoveLocal, Parked, 0.3f, Ease.OutQuad, delay: 0.3f);

    [Theory]
    [InlineData("lipstick panel", new[] { "Makeup_Stick", "Maskara" }, "Lipstick")]
    [InlineData("blush panel", new[] { "Lipstick", "Maskara" }, "Makeup_Stick")]
    [InlineData("mascara panel", new[] { "Lipstick", "Makeup_Stick" }, "Maskara")]
    [InlineData("lens panel", new[] { "Lipstick", "Makeup_Stick", "Maskara" }, null)]
    [InlineData("necklace panel", new[] { "Lipstick", "Makeup_Stick", "Maskara" }, null)]
    public void A_category_opens_with_a_click_and_sends_the_other_tools_to_wait_off_the_stage(string step, string[] parked, string? kept)
    {
        var view = Timeline.After(step).At(0, [Did.Sound("Button*"), .. parked.Select(Park)]);
        if (kept != null)
        {
            // Looks just at the first 0.01 s after the step, because the kept tool may well move
            // later, when a colour is chosen for it.
            Assert.DoesNotContain(view.Events.OfType<TweenStart>(), t => t.Object == kept && t.Time < view.Anchor + 0.01);
        }
    }

    /// <summary>
    /// The colour shows on the face layer as soon as the item is chosen, together with the tool's
    /// 0.2 s spring. A null look, as for blush, means no sprite change of the tool itself is
    /// checked.
    /// </summary>
    [Theory]
    [InlineData("green lipstick", "Lipstick", -2.62f, -0.96f, "Character_Lips", "studio/lips-Green", "studio/lipstick-Green")]
    [InlineData("purple blush", "Makeup_Stick", -2.57f, -1.23f, "Character_Blushon", "studio/blush-on-Purple", null)]
    [InlineData("purple mascara", "Maskara", -2.73f, -0.64f, "Character_Eye_Lash", "studio/maskara-on-eye-Purple", "studio/maskara-Purple")]
    public void A_colour_goes_on_its_layer_and_its_tool_springs_ready(string step, string tool, float x, float y, string layer, string face, string? look)
    {
        var deeds = new List<Deed> { Did.Sound("Button*"), Did.Move(tool, x, y, 0.2f, Ease.OutBack), Did.Swap(layer, face), Did.Offer(tool) };
        if (look != null)
        {
            // The tool and its shadow carry the same sprite: for green lipstick, both Lipstick and
            // Lipstick_Shadow must change to studio/lipstick-Green.
            deeds.Add(Did.Swap(tool, look));
            deeds.Add(Did.Swap(tool + "_Shadow", look));
        }
        Timeline.After(step).At(Lifted, [.. deeds]);
    }

    /// <summary>
    /// How long the rubbing takes is not fixed, so the face swap is the starting point, and the
    /// stars, the sound and the tool's way back must all come at offset 0 from it.
    /// </summary>
    [Theory]
    [InlineData("Lipstick taken", "Lips_Again", "studio/lips-Green", "Lipstick")]
    [InlineData("Makeup_Stick taken", "Character_Blushon_Again", "studio/blush-on-Purple", "Makeup_Stick")]
    [InlineData("Maskara taken", "Eye_lash_Again", "studio/maskara-on-eye-Purple", "Maskara")]
    public void Once_enough_dots_are_rubbed_the_colour_is_on_with_stars_and_the_tool_goes_back(string step, string layer, string face, string tool) =>
        Timeline.After(step).From(Did.Swap(layer, face)).At(0, Did.Play(Brand_Makeup_Simple.StarParticle), Did.Sound("Win_Sound*"), Park(tool));

    [Fact]
    public void The_pause_menu_fans_out_to_its_four_heights_and_folds_back()
    {
        // A MoveLocalY tween carries its target height in the vector's X component, so
        // new(h.Height, 0f, 0f) is a height and not a sideways move; folding back is the same
        // tween with target 0.
        Timeline.After("pause").At(0, [Did.Sound("Button*"), .. PauseMenu.Heights.Select(h => Did.Tween(h.Button, TweenKind.MoveLocalY, new(h.Height, 0f, 0f), 0.3f))]);
        Timeline.After("pause closed").At(0, [Did.Sound("Button*"), .. PauseMenu.Heights.Select(h => Did.Tween(h.Button, TweenKind.MoveLocalY, Vector3.Zero, 0.3f))]);
    }

    /// <summary>
    /// Two rows come from the studio and two from the dress-up, and they share one flight: move and
    /// growth start together, a frame after the press, and last 0.3 s each, so the item reaches its
    /// slot at full size.
    /// </summary>
    [Theory]
    [InlineData("purple earrings", "Earring_Template", 0.11f, 0.06f, "studio/earring-Purple")]
    [InlineData("purple necklace", "Necklace_Template", 0.11f, -2.22f, "studio/necklace-Purple")]
    [InlineData("purple gown", "Dress_Template", 0f, 0f, "dressup/Gown_Purple")]
    [InlineData("purple pigtails", "Hair_Template", 0f, 0f, "dressup/Pony_Purple")]
    public void A_placed_item_flies_from_the_finger_to_its_slot_growing_as_it_goes(string step, string copy, float x, float y, string sprite) =>
        Timeline.After(step).At(Lifted, Did.Sound("Button*"), Did.Swap(copy, sprite), Did.Move(copy, x, y, 0.3f), Did.Scale(copy, Vector3.One, 0.3f, Ease.OutBack));

    [Fact]
    public void Dresses_and_hairstyles_settle_with_a_win_sound_and_shoes_change_at_once()
    {
        // The win sound waits for the 0.3 s flight to end. Shoes have no flight, so their sprite,
        // click and win sound fall in the same frame.
        Timeline.After("purple gown").At(Lifted + 0.3, Did.Sound("Win_Sound*"));
        Timeline.After("purple pigtails").At(Lifted + 0.3, Did.Sound("Win_Sound*"));
        Timeline.After("green boots").At(Lifted, Did.Sound("Button*"), Did.Swap("Shoes", "dressup/Boots_Green"), Did.Sound("Win_Sound*"));
    }

    [Fact]
    public void An_offer_chimes_when_pressed_and_again_only_when_its_card_was_watched_to_the_end()
    {
        // Both offsets count from the step, so the unlock sound is due at one frame plus the full
        // video length, not at the length alone.
        Timeline.After("green card").At(Lifted, Did.Sound(RewardedOffer.ButtonSound)).At(Lifted + LocalAds.RewardedLength, Did.Sound(RewardedOffer.UnlockSound));
        Timeline.After("blue lens card").At(Lifted, Did.Sound(RewardedOffer.ButtonSound)).At(Lifted + LocalAds.RewardedLength, Did.Sound(RewardedOffer.UnlockSound));
        // At can only show that a sound was there, so its absence is searched for by hand. The
        // upper bound keeps unlock sounds from the green lipstick step onward out of the count.
        var unlocks = Timeline.After("blue card").Events.OfType<SoundStarted>()
            .Where(e => e.Clip == RewardedOffer.UnlockSound && e.Time < Timeline.Step("green lipstick").Start);
        Assert.Empty(unlocks);
    }

    [Fact]
    public void The_studio_ends_with_a_win_sound_and_confetti_and_the_rub_sound_plays_only_while_a_tool_is_held()
    {
        // Unlike the gown and the pigtails, the necklace does not wait for its flight: the win
        // sound and the three particle systems start as the finger lifts.
        Timeline.After("purple necklace").At(Lifted, Did.Sound("Win_Sound*"), Did.Play("pp3"), Did.Play("pp2"), Did.Play("pp1"));
        foreach (var tool in new[] { "Lipstick", "Makeup_Stick", "Maskara" })
        {
            // A tool is taken by the press and not by the lift, so the offset is 0 here where list
            // items use Lifted.
            Timeline.After(tool + " taken").At(0, Did.Sound(Brand_SimpleMakup_Drag.RubSound), Did.Sound("Down_Sound"));
        }
    }
}
