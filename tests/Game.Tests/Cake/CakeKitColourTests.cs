using BusyFingers.Game.Cake;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Tests.Support;
using BusyFingers.PlayThrough.Scenes;

namespace BusyFingers.Game.Tests.Cake;

/// <summary>
/// The colour chosen in cake scene 6 paints the pictures of scenes 6 and 7: a run of the three scenes per colour, and
/// scene 7 entered with no colour at all.
/// </summary>
public class CakeKitColourTests
{
    /// <summary>The colour pictures the two scenes put up, in the order they do: three in scene 6, five in scene 7.</summary>
    private static readonly string[] Suffixes = ["_Bowl", "_Mix1", "_Mix2", "_Mix2", "_in_Bowl1", "_in_Bowl2", "_in_Kit1", "_Kit2"];

    public static TheoryData<string> Colours => [.. KitColours.All];

    [Theory]
    [MemberData(nameof(Colours))]
    public void Each_colour_plays_from_scene_5_to_the_loading_screen_of_scene_8_in_its_own_pictures(string colour)
    {
        var timeline = HeadlessPlay.Run(new CakeScenes5To7Play(colour));

        var shown = timeline.Swaps.Select(s => s.To).OfType<string>().Where(IsColourArt).ToList();
        Assert.Equal(Suffixes.Select(s => KitColours.Named(colour, s)), shown);
        Assert.All(shown, art => Assert.True(GameHost.Content.HasSprite(art), $"{art} is not in the content"));
        Assert.True(GameHost.Content.HasSprite(KitColours.Named(colour, "_Material1")));
        Assert.Equal(colour, GameManager.Instance.b_color);
        Assert.Equal(SceneKeys.Scene8, GameManager.Instance.scene_name);
    }

    [Fact]
    public void Scene_7_entered_alone_puts_up_no_colour_picture_and_plays_on() =>
        Assert.DoesNotContain(HeadlessPlay.Run<CakeScene7AlonePlay>().Swaps, s => s.To is { } to && IsColourArt(to));

    private static bool IsColourArt(string sprite) => sprite.Contains("1/", StringComparison.Ordinal);
}
