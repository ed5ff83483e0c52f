/*
 * Reloads one scene three times and compares object identity before and after. The music holder
 * and the cake handed to KeepAcrossLoads must be the same instances, while an ordinary scene
 * object must be a new one.
 */
using BusyFingers.Game.Shell;
using BusyFingers.Game.Tests.Interaction;

namespace BusyFingers.Game.Tests.Shell;

/// <summary>The game's music holder and a carried object through reloads of the scene they are in.</summary>
public class ReplayTests
{
    private const string Music = SoundScript.MusicObject;

    [Fact]
    public void Reloading_the_same_scene_keeps_one_music_holder_playing_from_its_first_start_and_the_carried_cake()
    {
        var host = FixtureScenes.Boot(("replay.json", static () => null));
        host.Frames(1);
        var music = host.Find(Music);
        var cake = host.Runtime.World.Create("Cake_Container");
        host.Runtime.Scenes.KeepAcrossLoads(cake);
        // The counter-example: if this object survived too, the scene would not really have been
        // reloaded and the other checks would prove nothing.
        var bites = host.Find("Bites");

        for (var replay = 0; replay < 3; replay++)
        {
            host.Runtime.Scenes.Load(0);
            host.Frames(2);
        }

        Assert.Same(music, host.Find(Music));
        Assert.True(music.AudioSource!.IsPlaying);
        // One start over the whole run, so the music played on through the reloads.
        Assert.Single(host.SoundsNamed(Music));
        Assert.Single(host.Runtime.World.Roots, r => r.Name == Music);
        Assert.Same(cake, host.Find("Cake_Container"));
        Assert.NotSame(bites, host.Find("Bites"));
    }
}
