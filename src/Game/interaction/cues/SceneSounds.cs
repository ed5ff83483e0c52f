using BusyFingers.Engine;

namespace BusyFingers.Game.Interaction.Cues;

/// <summary>Sound objects by name: a missing object is a scene-building fault, an object without audio stays silent.</summary>
public static class SceneSounds
{
    public static void Play(IGame game, string soundObject) => game.Scenes.Get(soundObject).Audio?.Play();

    public static void Stop(IGame game, string soundObject) => game.Scenes.Get(soundObject).Audio?.Stop();
}
