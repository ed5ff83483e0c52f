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
    public void The_play_through_plays_to_its_end(Type play) => HeadlessPlay.Run((PlayScript)Activator.CreateInstance(play)!);
}
