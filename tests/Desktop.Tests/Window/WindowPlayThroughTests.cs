using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Scenes;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>
/// Every scene's play-through in the real window with the injected finger, the same steps as headless; each look
/// is saved as a picture for review and checked for sprites cut by the stage edge. One line per scene.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowPlayThroughTests(HostFixture fixture)
{
    public static TheoryData<Type> Plays() => [.. ScenePlays.All];

    [WindowTheory]
    [MemberData(nameof(Plays))]
    public void The_play_through_plays_to_its_end(Type play) => PlayRunner.Run((PlayScript)Activator.CreateInstance(play)!, new WindowPlayer(fixture));

    /// <summary>The glitter recipe into slime poking, and the rainbow recipe with all four bowls in one colour and all different, each saving its own pictures.</summary>
    [WindowFact]
    public void The_glitter_recipe_plays_through_to_slime_poking() =>
        PlayRunner.Run(new GlitterRecipePlay("Poking_Button"), new WindowPlayer(fixture));

    [WindowTheory]
    [InlineData("Yellow", "Yellow", "Yellow", "Yellow", "Poking_Button")]
    [InlineData("Purple", "Orange", "Yellow", "Blue", "Squish_Button")]
    public void The_rainbow_recipe_plays_through_with_its_colour_choices(string first, string second, string third, string fourth, string endButton) =>
        PlayRunner.Run(new RainbowRecipePlay([first, second, third, fourth], endButton), new WindowPlayer(fixture));

    /// <summary>Slime poking with every look its table knows, each look's pictures saved.</summary>
    [WindowTheory]
    [InlineData("Blue")]
    [InlineData("Orange")]
    [InlineData("Pink")]
    [InlineData("Purple")]
    [InlineData("Yellow")]
    [InlineData("Rainbow")]
    [InlineData("Glitter")]
    public void Slime_poking_plays_with_the_slime_of_each_look(string look) =>
        PlayRunner.Run(new SlimeToyPlay(BusyFingers.Game.Shell.BuildIndex.SlimePoking, look), new WindowPlayer(fixture));

    /// <summary>Cake scenes 5 to 7 in the colours the scene line above (pink) does not play, each saving its own pictures.</summary>
    [WindowTheory]
    [InlineData("Green")]
    [InlineData("Purple")]
    [InlineData("Red")]
    [InlineData("Yellow")]
    public void Cake_scenes_5_to_7_play_through_in_every_colour(string colour) =>
        PlayRunner.Run(new CakeScenes5To7Play(colour), new WindowPlayer(fixture));

    public static TheoryData<int> LookedBottleLevels() => [.. BottleLevelLookPlay.Looked.Keys];

    /// <summary>A dozen bottle levels across the range, each at rest, mid-flight, won and (where it can be) lost.</summary>
    [WindowTheory]
    [MemberData(nameof(LookedBottleLevels))]
    public void The_looked_at_bottle_level_plays_to_its_win_and_where_it_can_be_lost_to_its_game_over(int level) =>
        PlayRunner.Run(new BottleLevelLookPlay(level), new WindowPlayer(fixture));
}
