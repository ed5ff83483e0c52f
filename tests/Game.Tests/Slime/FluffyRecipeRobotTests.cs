using System.Numerics;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Slime;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Hosting;

namespace BusyFingers.Game.Tests.Slime;

/// <summary>A robot child makes a fluffy slime through the real pointer, missing now and then, and opens slime play.</summary>
public class FluffyRecipeRobotTests
{
    private static readonly Vector2 InJar = new(-0.25f, -0.3f);
    private static readonly Vector2 InBowl = new(7.2f, -0.2f);

    [Fact]
    public void A_child_makes_an_orange_fluffy_slime_and_opens_slime_play()
    {
        var host = Recipe();
        var script = (Fluffy_Slime_Making)host.Runtime.Script!;

        // A miss sends the glue home with the boing and brings its hint hand back.
        Offered(host, "Glue");
        var home = host.Find("Glue").Position;
        host.PressOn("Glue");
        Assert.False(host.Find("Glue_Ind").SpriteRenderer!.Enabled);
        host.DragTo(new Vector2(1.5f, 3f), frames: 6);
        host.Release();
        Assert.Equal(home, host.Find("Glue").Position);
        Assert.True(host.Find("Glue_Ind").SpriteRenderer!.Enabled);
        Assert.Equal("Up_Sound", host.SoundsStarted[^1].Source);

        foreach (var item in (string[])["Glue", "Lotion", "Shaving"])
        {
            Offered(host, item);
            host.DragObject(item, InJar);
            Assert.Null(host.Find(item).GetBehaviour<DragItem>());
        }

        // The five colours are offered together; one dropped outside goes home and shows its shadow again.
        Offered(host, "Yellow");
        Assert.All(Fluffy_Slime_Drag.ColourBottles, b => Assert.NotNull(host.Find(b).GetBehaviour<DragItem>()));
        host.DragObject("Pink", new Vector2(0f, 3.5f));
        Assert.True(host.Find("Pink_Shadow").SpriteRenderer!.Enabled);
        var picked = host.Find("Orange").Position;
        host.DragObject("Orange", InJar);
        Assert.Equal("Orange", script.color_name);
        Assert.All(Fluffy_Slime_Drag.ColourBottles, b => Assert.Null(host.Find(b).GetBehaviour<DragItem>()));
        Assert.Equal(new Vector2(picked.X, picked.Y), script.color_pos);

        Offered(host, "Drop");
        Assert.Equal(picked.X, host.Find("Orange").Position.X, 3); // the bottle went back where it was picked up
        host.DragObject("Drop", InJar);

        // The lid is tapped: the first blender run, then the camera pans to the bowl.
        Assert.True(host.AdvanceUntil(() => host.Find("Top").TapButton!.Enabled, 5));
        host.Tap("Top");
        Assert.True(host.AdvanceUntil(() => host.Runtime.Camera.Position.X > Fluffy_Slime_Making.BowlStation - 0.01f, 6));

        foreach (var item in (string[])["Jug", "Startch"])
        {
            Offered(host, item);
            host.DragObject(item, InBowl);
        }

        // Ninety strokes: the spoon's arrival counts the first, then quick swipes inside its clamps.
        Offered(host, "Spoon");
        host.PressOn("Spoon");
        for (var swipe = 0; script.a < 90 && swipe < 200; swipe++)
        {
            host.DragTo(new Vector2(swipe % 2 == 0 ? 7.9f : 5.7f, 0f), frames: 1);
        }
        host.Release();
        Assert.Equal(90, script.a);
        Assert.Equal(1f, host.Find("Mixture_in_Bowl").SpriteRenderer!.Color.A);

        // Back at the blender: the bowl tips into the jar, the lid is tapped again and the slime takes its colour.
        Offered(host, "Bowl2");
        Assert.Equal(0f, host.Runtime.Camera.Position.X, 3);
        host.DragObject("Bowl2", InJar);
        Assert.Null(host.Find("Bowl2").GetBehaviour<DragItem>());
        Assert.True(host.AdvanceUntil(() => host.Find("Top").TapButton!.Enabled, 5));
        Assert.Equal(nameof(Fluffy_Slime_Making.blender_btn2), host.Find("Top").TapButton!.PressAction);
        host.Tap("Top");
        host.Advance(0.35);
        Assert.Equal("Orange", Slime_GameManager.Instance.slime_name);
        Assert.Equal("Orange2", host.Find("Final_Mixture").SpriteRenderer!.Sprite);

        Assert.True(host.AdvanceUntil(() => host.Find("Black_Bg").LocalPosition == Vector3.Zero, 8));
        Assert.True(host.Find("pp1").Emitter!.PlayCount > 0);
        var ads = host.AdsRequested.Count(a => a == AdRequest.Interstitial);
        host.Tap("Jiggle_Button");
        Assert.Equal(ads + 1, host.AdsRequested.Count(a => a == AdRequest.Interstitial));
        Assert.True(host.AdvanceUntil(() => host.CurrentIndex == BuildIndex.SlimePlay, 0.3));
        Assert.True(host.Find("Pink_Bead_Slime").ActiveSelf);
    }

    private static HeadlessHost Recipe()
    {
        var host = GameHost.Start();
        Slime_GameManager.Instance.slime_type = 3;
        host.Boot(BuildIndex.FluffySlime);
        return host;
    }

    private static void Offered(HeadlessHost host, string item) =>
        Assert.True(host.AdvanceUntil(() => host.Find(item).GetBehaviour<DragItem>() != null, 10), $"{item} was never offered");
}
