/*
 * Follows the way from the chooser through the loading screen to an activity, and the ways back.
 * The chosen key is kept in GameManager.Instance.scene_name: a button writes it, and the loading
 * screen reads it when its time is up, asks for the advert and then loads the scene. Most tests
 * start from OnChooser; those about routing alone set the key themselves and boot the loading
 * screen directly. Times are counted from the moment the loading screen is first seen.
 */
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Runtime;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Tests.Shell;

public class ChooserAndLoadingTests
{
    private const string Music = SoundScript.MusicObject;

    /// <summary>A run that has been through home, sitting on the chooser with the music on.</summary>
    private static HeadlessHost OnChooser()
    {
        var host = GameHost.Start();
        host.Boot(BuildIndex.Home);
        host.AdvanceTo(3.0);
        host.Runtime.Scenes.Load(BuildIndex.Selection);
        // A frame is run after the load is asked for, before a test looks at the chooser.
        host.Frames(1);
        return host;
    }

    [Theory]
    [InlineData("Cake_Button", SceneKeys.Cake, BuildIndex.CakeScene1)]
    [InlineData("Slime_Button", SceneKeys.Slime, BuildIndex.SlimeChooser)]
    [InlineData("Makeup_Button", SceneKeys.Makeup, BuildIndex.Makeup)]
    [InlineData("Bottle_Button", SceneKeys.Bottle, BuildIndex.BottleTitle)]
    [InlineData("Coloring_Button", SceneKeys.Coloring, BuildIndex.Colouring)]
    public void Each_activity_button_goes_through_the_loading_screen_to_its_scene_in_6_7_seconds(string button, string key, int index)
    {
        var host = OnChooser();
        host.Advance(1.0); // the cards have popped in
        host.Tap(button);
        var pressed = host.Now;
        Assert.True(host.AdvanceUntil(() => host.CurrentIndex == BuildIndex.Loading, 1.0));
        // Compared to one decimal place, so about 0.15 to 0.25 s after the press passes.
        Assert.Equal(0.2, host.Now - pressed, 1);
        Assert.Equal(key, GameManager.Instance.scene_name);
        var entered = host.Now;

        // Looks 0.02 s before the mark and then on it, which pins the advert to 6.5 s. The list
        // covers the whole run, so this also shows that home and the chooser asked for no
        // interstitial on the way.
        host.AdvanceTo(entered + 6.5 - 0.02);
        Assert.DoesNotContain(AdRequest.Interstitial, host.AdsRequested);
        host.AdvanceTo(entered + 6.5);
        Assert.Contains(AdRequest.Interstitial, host.AdsRequested);
        host.AdvanceTo(entered + 6.7 - 0.02);
        Assert.Equal(BuildIndex.Loading, host.CurrentIndex);
        host.AdvanceTo(entered + 6.7 + 0.02);
        Assert.Equal(index, host.CurrentIndex);
    }

    [Fact]
    public void Back_goes_home_at_once_with_no_advert_and_no_loading_screen()
    {
        var host = OnChooser();
        // Counts are compared, so the test holds whatever was asked for before the press.
        var adsBefore = host.AdsRequested.Count(a => a == AdRequest.Interstitial);
        host.Tap("Back_Button");
        Assert.Equal(BuildIndex.Home, host.CurrentIndex);
        Assert.Equal(adsBefore, host.AdsRequested.Count(a => a == AdRequest.Interstitial));
    }

    [Fact]
    public void The_home_button_of_an_activity_asks_for_an_interstitial_and_lands_on_the_chooser()
    {
        var host = OnChooser();
        host.Runtime.Scenes.Load(BuildIndex.Colouring);
        host.Frames(1);
        // A marker: if the home button wrote a key of its own, the last check would find something
        // other than "makeup".
        GameManager.Instance.scene_name = "makeup";

        host.Tap("Home_Button");
        // Read before time is advanced, so the request belongs to the press itself and not to the
        // scene change after it.
        Assert.Equal(AdRequest.Interstitial, host.AdsRequested[^1]);
        host.Advance(0.25);
        Assert.Equal(BuildIndex.Selection, host.CurrentIndex);
        Assert.Equal("makeup", GameManager.Instance.scene_name);
    }

    [Fact]
    public void Cake_routes_to_the_scene_after_the_loading_screen_wherever_it_sits()
    {
        var table = GameHost.Catalogue().Entries.ToDictionary(e => e.Index);
        var loading = table[BuildIndex.Loading];
        // Only two scenes, moved to 40 and 41. A cake route fixed to BuildIndex.CakeScene1 would
        // miss here; one that adds 1 to the loading screen's own index arrives at 41.
        var moved = new SceneCatalogue([
            loading with { Index = 40 },
            table[BuildIndex.CakeScene1] with { Index = 41 },
        ]);
        var host = GameHost.Start(moved, Path.Combine(ContentFolder.Root, "scenes"));
        GameManager.Instance.scene_name = SceneKeys.Cake;
        host.Boot(40);
        host.AdvanceTo(6.8);
        Assert.Equal(41, host.CurrentIndex);
    }

    /// <summary>The loading screen has nothing to press: a key it cannot route on must not leave a child there.</summary>
    [Theory]
    [InlineData("Cake")] // keys are exact and case-sensitive
    [InlineData("")] // nothing set yet, as in a fresh run
    public void An_unknown_key_leads_home_after_the_advert(string key)
    {
        var host = GameHost.Start();
        GameManager.Instance.scene_name = key;
        host.Boot(BuildIndex.Loading);
        // Waits for any change of scene, so a wrong destination shows up in the next check and not
        // as a timeout.
        Assert.True(host.AdvanceUntil(() => host.CurrentIndex != BuildIndex.Loading, 12.0));
        Assert.Equal(BuildIndex.Home, host.CurrentIndex);
        Assert.Contains(AdRequest.Interstitial, host.AdsRequested);
        Assert.Contains($"loading screen: no route for the key \"{key}\", going home", host.LogLines);
    }

    [Fact]
    public void The_music_is_never_restarted_while_playing_and_the_bottle_route_stops_it_at_the_moment_of_routing()
    {
        var host = OnChooser();
        // One start in all, although both home and the chooser have been shown by now.
        Assert.Single(host.SoundsNamed(Music));

        host.Advance(1.0);
        host.Tap("Bottle_Button");
        Assert.True(host.AdvanceUntil(() => host.CurrentIndex == BuildIndex.Loading, 1.0));
        var entered = host.Now;
        // Routing comes at 6.7 s: 6.68 is just before it, with the music still on, and 6.75 just
        // after.
        host.AdvanceTo(entered + 6.68);
        Assert.True(host.Find(Music).AudioSource!.IsPlaying);
        host.AdvanceTo(entered + 6.75);
        Assert.Equal(BuildIndex.BottleTitle, host.CurrentIndex);
        Assert.False(host.Find(Music).AudioSource!.IsPlaying);

        // Next time through the loading screen the music starts again, once.
        GameManager.Instance.scene_name = SceneKeys.Selection;
        host.Runtime.Scenes.Load(BuildIndex.Loading);
        host.Frames(1);
        // The start before the chooser plus this one. The same count after the 7 seconds below
        // shows that arriving on the chooser adds no third.
        Assert.Equal(2, host.SoundsNamed(Music).Count());
        host.Advance(7.0);
        Assert.Equal(BuildIndex.Selection, host.CurrentIndex);
        Assert.Equal(2, host.SoundsNamed(Music).Count());
        Assert.Single(host.Runtime.World.Roots, r => r.Name == Music);
    }
}
