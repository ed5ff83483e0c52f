using BusyFingers.Game.Tests.Support;
using BusyFingers.PlayThrough.Running;
using BusyFingers.PlayThrough.Scenes;

namespace BusyFingers.Game.Tests.PlayThroughs;

/// <summary>
/// Every scene's play-through on the headless host, through the pointer as in the window; the stage edge is checked
/// on every frame for each sprite no tween is moving, and at each look for all. One line per scene.
/// </summary>
public class HeadlessPlayThroughTests
{
    public static TheoryData<Type> Plays() => [.. ScenePlays.All];

    [Theory]
    [MemberData(nameof(Plays))]
    public void The_play_through_plays_to_its_end(Type play) => HeadlessPlay.Run((PlayScript)Activator.CreateInstance(play)!);

    /// <summary>Cake scenes 2 to 4 in one run, each colour of the panel at least once; two runs bake a second cake in the same run.</summary>
    [Theory]
    [InlineData("Green", null)]
    [InlineData("Blue", "Red")]
    [InlineData("Red", null)]
    [InlineData("Purple", "Green")]
    public void Cake_scenes_2_to_4_play_through_in_each_colour(string colour, string? secondCake) => HeadlessPlay.Run(new CakeChainPlay(colour, secondCake));

    /// <summary>The fluffy recipe in each of its colours, each end button at least once, into the play scene it opens.</summary>
    [Theory]
    [InlineData("Blue", "Jiggle_Button")]
    [InlineData("Orange", "Squish_Button")]
    [InlineData("Purple", "Poking_Button")]
    [InlineData("Yellow", "Poking_Button")]
    public void The_slime_lab_plays_through_in_each_colour(string colour, string endButton) => HeadlessPlay.Run(new SlimeLabPlay(colour, endButton));

    /// <summary>The glitter recipe into the play scenes its other end buttons open.</summary>
    [Theory]
    [InlineData("Slice_Button")]
    [InlineData("Poking_Button")]
    public void The_glitter_recipe_plays_through_to_each_end_button(string endButton) => HeadlessPlay.Run(new GlitterRecipePlay(endButton));

    /// <summary>The rainbow recipe in a table of colour choices, one colour per small bowl, each row into another end button's play scene.</summary>
    [Theory]
    [InlineData("Yellow", "Yellow", "Yellow", "Yellow", "Poking_Button")]
    [InlineData("Purple", "Orange", "Yellow", "Blue", "Squish_Button")]
    [InlineData("Pink", "Pink", "Blue", "Blue", "Jiggle_Button")]
    public void The_rainbow_recipe_plays_through_with_its_colour_choices(string first, string second, string third, string fourth, string endButton) =>
        HeadlessPlay.Run(new RainbowRecipePlay([first, second, third, fourth], endButton));

    /// <summary>Both play scenes with every look their tables know.</summary>
    [Theory]
    [MemberData(nameof(SlimeLooks))]
    public void A_play_scene_plays_with_the_slime_of_each_look(int scene, string look) => HeadlessPlay.Run(new SlimeToyPlay(scene, look));

    public static TheoryData<int, string> SlimeLooks()
    {
        var data = new TheoryData<int, string>();
        foreach (var scene in (int[])[BusyFingers.Game.Shell.BuildIndex.SlimePlay, BusyFingers.Game.Shell.BuildIndex.SlimePoking])
        {
            foreach (var look in (string[])["Blue", "Orange", "Pink", "Purple", "Yellow", "Rainbow", "Glitter"])
            {
                data.Add(scene, look);
            }
        }
        return data;
    }

    public static TheoryData<int> LookedBottleLevels() => [.. BottleLevelLookPlay.Looked.Keys];

    /// <summary>The bottle levels looked at in the window, played here with the stage edge checked on every frame.</summary>
    [Theory]
    [MemberData(nameof(LookedBottleLevels))]
    public void The_looked_at_bottle_level_plays_to_its_win_and_where_it_can_be_lost_to_its_game_over(int level) => HeadlessPlay.Run(new BottleLevelLookPlay(level));
}
