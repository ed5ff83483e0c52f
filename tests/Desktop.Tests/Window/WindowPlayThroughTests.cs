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
    [WindowTheory]
    [InlineData(typeof(CakeScene1Play))]
    [InlineData(typeof(CakeScene2Play))]
    [InlineData(typeof(CakeScene3Play))]
    [InlineData(typeof(CakeScene4Play))]
    [InlineData(typeof(ColouringPlay))]
    [InlineData(typeof(SlimeLabPlay))]
    public void The_play_through_plays_to_its_end(Type play) => PlayRunner.Run((PlayScript)Activator.CreateInstance(play)!, new WindowPlayer(fixture));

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
}
