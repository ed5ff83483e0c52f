/*
 * Taps the buttons on the end panels of the three recipe scenes and checks which play scene
 * follows, when, and whether an advert was asked for. Both theories get their host from EndPanel,
 * which brings the panel on stage without playing the recipe through, then tap one button and read
 * the scene index and the advert list. The rows are split into two tables by whether an advert
 * comes first.
 */
using System.Numerics;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Hosting;

namespace BusyFingers.Game.Tests.Slime;

/// <summary>
/// The end panel of each slime recipe, its backdrop moved on stage as the recipe's last step does: fluffy and rainbow
/// ask for an interstitial and open their play scene 0.2 s later; glitter opens it at once, with no advert.
/// </summary>
public class SlimeRecipeEndButtonTests
{
    /// <summary>
    /// Columns are recipe scene, backdrop, button and the scene it opens. Jiggle and Squish share
    /// the play scene; only Poking leads to the other one.
    /// </summary>
    public static TheoryData<int, string, string, int> AfterAnAdvert => new()
    {
        { BuildIndex.FluffySlime, "Black_Bg", "Jiggle_Button", BuildIndex.SlimePlay },
        { BuildIndex.FluffySlime, "Black_Bg", "Poking_Button", BuildIndex.SlimePoking },
        { BuildIndex.FluffySlime, "Black_Bg", "Squish_Button", BuildIndex.SlimePlay },
        { BuildIndex.RainbowSlime, "Black_Bg", "Jiggle_Button", BuildIndex.SlimePlay },
        { BuildIndex.RainbowSlime, "Black_Bg", "Poking_Button", BuildIndex.SlimePoking },
        { BuildIndex.RainbowSlime, "Black_Bg", "Squish_Button", BuildIndex.SlimePlay },
    };

    /// <summary>
    /// Glitter differs in its names too: its backdrop is Blue_Bg, and it has a Slice_Button where
    /// the others have Squish_Button.
    /// </summary>
    public static TheoryData<int, string, string, int> AtOnce => new()
    {
        { BuildIndex.GlitterSlime, "Blue_Bg", "Jiggle_Button", BuildIndex.SlimePlay },
        { BuildIndex.GlitterSlime, "Blue_Bg", "Slice_Button", BuildIndex.SlimePlay },
        { BuildIndex.GlitterSlime, "Blue_Bg", "Poking_Button", BuildIndex.SlimePoking },
    };

    [Theory]
    [MemberData(nameof(AfterAnAdvert))]
    public void An_end_button_asks_for_an_interstitial_and_opens_its_play_scene_0_2_s_later(int recipe, string panel, string button, int scene)
    {
        var host = EndPanel(recipe, panel);
        host.Tap(button);
        var pressed = host.Now;
        Assert.Equal(AdRequest.Interstitial, host.AdsRequested[^1]);
        // At 0.15 s the recipe must still be showing and at 0.25 s it must be gone, which encloses
        // the 0.2 s delay.
        host.AdvanceTo(pressed + 0.15);
        Assert.Equal(recipe, host.CurrentIndex);
        host.AdvanceTo(pressed + 0.25);
        Assert.Equal(scene, host.CurrentIndex);
    }

    [Theory]
    [MemberData(nameof(AtOnce))]
    public void An_end_button_opens_its_play_scene_at_once_with_no_advert(int recipe, string panel, string button, int scene)
    {
        var host = EndPanel(recipe, panel);
        host.Tap(button);
        // The clock is not moved on between the tap and this check, so a load delayed like the one
        // in the other theory would fail.
        Assert.Equal(scene, host.CurrentIndex);
        Assert.DoesNotContain(AdRequest.Interstitial, host.AdsRequested);
    }

    private static HeadlessHost EndPanel(int recipe, string panel)
    {
        var host = GameHost.Start();
        host.Boot(recipe);
        // Zero is relative to the backdrop's parent. The frame that follows lets the scene run
        // once with the panel in its new place before a test taps on it.
        host.Find(panel).LocalPosition = Vector3.Zero;
        host.Frames(1);
        return host;
    }
}
