/*
 * Plays the dress-up scene by tapping category buttons and the items in their lists, then checks
 * what the doll wears and what is stored in GameManager. Each test opens the scene through
 * StudioHost, opens a panel, waits for its list to stop gliding and only then taps items. A tapped
 * item needs a moment to settle, so the tests advance the clock again before reading the result.
 * Choices add up over the visit, and the next button depends on all three categories having one.
 */
using BusyFingers.Game.Shell;
using BusyFingers.Game.Studio;
using BusyFingers.Game.Kit.Panels;

namespace BusyFingers.Game.Tests.Studio;

/// <summary>The dress-up through the real pointer: placed dresses settle and take the place of the one before, and the visit ends once all three are chosen.</summary>
public class DressupTests
{
    private const string Dresses = "Ui/Dress_Panel/Dress_Scroll/Dress_Items/";

    [Fact]
    public void Three_dresses_pressed_within_a_moment_leave_only_the_newest_once_they_have_all_settled()
    {
        var s = StudioHost.Open(BuildIndex.Dressup);
        s.Host.Tap("Dress_Icon_Button");
        // The list waits 0.5 s and then glides for 3 s, so at 3.6 s it stands still and the gowns
        // can be tapped where they are.
        s.Host.Advance(3.6);
        var plain = s.Host.Find("Dress").SpriteRenderer!;

        s.Host.Tap(Dresses + "Gown_Purple");
        s.Host.Tap(Dresses + "Gown_Red");
        s.Host.Tap(Dresses + "Gown_Orange");
        Assert.True(plain.Enabled); // the plain dress goes only once the first one has settled
        var container = s.Host.Find("Dress_Container");
        // Nothing is removed at the moment of the tap: all three gowns are in the container
        // together until they settle.
        Assert.Equal(3, ItemPlacement.LiveChildren(container).Count);
        s.Host.Advance(0.5);

        var left = ItemPlacement.LiveChildren(container);
        // Clearing up must leave the gown tapped last, whatever the order in which the three
        // settle, with its final sorting order and exactly on the container's origin.
        var only = Assert.Single(left);
        Assert.Equal("dressup/Gown_Orange", only.Sprite!.Sprite);
        Assert.Equal(Brand_Dressup_Simple.SettledOrder, only.Sprite.SortingOrder);
        Assert.Equal(System.Numerics.Vector3.Zero, only.LocalPosition);
        Assert.False(plain.Enabled);
        Assert.Equal("Gown_Orange", GameManager.Instance.simple_dress);
        Assert.True(s.Dressup.dress_helper);
    }

    [Fact]
    public void Shoes_alone_never_light_the_next_button_and_all_three_light_it_once_with_confetti()
    {
        var s = StudioHost.Open(BuildIndex.Dressup);
        s.Host.Tap("Shoes_Icon_Button");
        // Each wait outlasts the glide of its own list, including the 0.5 s before it starts: 6.5
        // s for shoes, 4.5 s for hair and 3.5 s for dresses.
        s.Host.Advance(7.0);
        s.Host.Tap("Ui/Shoes_Panel/Shoes_Scroll/Shoes_Items/Boots_Purple");
        s.Host.Tap("Ui/Shoes_Panel/Shoes_Scroll/Shoes_Items/Boots_Orange");
        s.Host.Advance(1.0);
        Assert.Equal("dressup/Boots_Orange", s.Host.Find("Shoes").SpriteRenderer!.Sprite);
        Assert.Equal("Boots_Orange", GameManager.Instance.simple_shoes);
        // Two pairs of shoes have been tapped by now, but they are one category. The button
        // depends on the categories covered, not on the number of choices.
        Assert.False(s.Host.Find("Next_Button").Button!.Enabled);

        s.Host.Tap("Hair_Icon_Button");
        s.Host.Advance(5.0);
        s.Host.Tap("Ui/Hair_Panel/Hair_Scroll/Hair_Items/Pony_Red");
        s.Host.Advance(0.5);
        Assert.False(s.Host.Find("Next_Button").Button!.Enabled);
        // The doll's Hair layer is switched off once a chosen hairstyle has settled.
        Assert.False(s.Host.Find("Hair").SpriteRenderer!.Enabled);

        s.Host.Tap("Dress_Icon_Button");
        s.Host.Advance(4.0);
        s.Host.Tap(Dresses + "Gown_Red");
        s.Host.Advance(0.5);
        Assert.True(s.Host.Find("Next_Button").Button!.Enabled);
        Assert.True(s.Host.Find("Next_Button").SpriteRenderer!.Enabled);
        Assert.True(s.Dressup.main_helper);
        var confetti = s.Host.Runtime.World.Find("pp1")!.Emitter!;
        Assert.True(confetti.IsPlaying);

        // Another dress later plays no second ending.
        var wins = s.Host.SoundsStarted.Count(p => p.Clip.StartsWith("Win_Sound", StringComparison.Ordinal));
        s.Host.Tap(Dresses + "Gown_Purple");
        s.Host.Advance(0.5);
        Assert.Equal(wins + 1, s.Host.SoundsStarted.Count(p => p.Clip.StartsWith("Win_Sound", StringComparison.Ordinal))); // the settle's own

        s.Host.Tap("Next_Button");
        s.Host.Frames(2);
        // Next does not open the selection scene directly. It leaves that scene's key in
        // GameManager and goes to the loading scene.
        Assert.Equal(SceneKeys.Selection, GameManager.Instance.scene_name);
        Assert.Equal(BuildIndex.Loading, s.Host.CurrentIndex);
    }

    [Fact]
    public void A_child_who_waits_at_the_start_sees_the_category_buttons_wiggle_and_a_chosen_one_stops()
    {
        var s = StudioHost.Open(BuildIndex.Dressup);
        var dress = s.Host.Find("Dress_Icon_Button");
        var wiggled = false;
        // Steps frame by frame for 6.5 s, about 390 frames, because a wiggle comes and goes and a
        // single look at the end could miss it. The flag stays set once any frame shows a scale
        // above 1.01.
        for (var t = 0.0; t < 6.5; t += 1.0 / 60.0)
        {
            s.Host.Frames(1);
            wiggled |= dress.LocalScale.X > 1.01f;
        }
        Assert.True(wiggled);
        Assert.Single(s.Host.SoundsNamed("Nudge_Sound"));

        s.Host.Tap("Dress_Icon_Button");
        s.Host.Advance(3.6);
        s.Host.Tap(Dresses + "Gown_Red");
        s.Host.Advance(0.5);
        // Cleared so that the second loop judges only the time after a dress was chosen.
        wiggled = false;
        for (var t = 0.0; t < 20.0; t += 1.0 / 60.0)
        {
            s.Host.Frames(1);
            wiggled |= dress.LocalScale.X > 1.01f;
        }
        Assert.False(wiggled); // the hair and shoes buttons take their turns; the dress button is done
        // The count covers the whole visit, including the one nudge from before the choice, so at
        // least two more must have sounded since. This shows that the nudging went on while the
        // dress button kept still.
        Assert.True(s.Host.SoundsNamed("Nudge_Sound").Count() >= 3);
    }
}
