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
    [Theory]
    [InlineData(typeof(FrameScreensPlay))]
    [InlineData(typeof(CakeScene1Play))]
    [InlineData(typeof(CakeScene2Play))]
    [InlineData(typeof(CakeScene3Play))]
    [InlineData(typeof(CakeScene4Play))]
    [InlineData(typeof(ColouringPlay))]
    [InlineData(typeof(BottleFirstLevelPlay))]
    [InlineData(typeof(BottleRetryPlay))]
    [InlineData(typeof(BottleLastLevelPlay))]
    [InlineData(typeof(ParentsCornerPlay))]
    public void The_play_through_plays_to_its_end(Type play) => HeadlessPlay.Run((PlayScript)Activator.CreateInstance(play)!);

    /// <summary>Cake scenes 2 to 4 in one run, each colour of the panel at least once; two runs bake a second cake in the same run.</summary>
    [Theory]
    [InlineData("Green", null)]
    [InlineData("Blue", "Red")]
    [InlineData("Red", null)]
    [InlineData("Purple", "Green")]
    public void Cake_scenes_2_to_4_play_through_in_each_colour(string colour, string? secondCake) => HeadlessPlay.Run(new CakeChainPlay(colour, secondCake));

    public static TheoryData<int> LookedBottleLevels() => [.. BottleLevelLookPlay.Looked.Keys];

    /// <summary>The bottle levels looked at in the window, played here with the stage edge checked on every frame.</summary>
    [Theory]
    [MemberData(nameof(LookedBottleLevels))]
    public void The_looked_at_bottle_level_plays_to_its_win_and_where_it_can_be_lost_to_its_game_over(int level) => HeadlessPlay.Run(new BottleLevelLookPlay(level));
}
