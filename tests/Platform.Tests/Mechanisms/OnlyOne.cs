using BusyFingers.Engine;

namespace BusyFingers.Platform.Tests.Mechanisms;

/// <summary>Keeps one object of its name: a later copy (the next scene file's own) destroys itself, as the music holder does.</summary>
public sealed class OnlyOne : IBehaviour
{
    public void Attached(ISceneObject owner, IGame game)
    {
        if (game.Scenes.Find(owner.Name) is { } first && first != owner)
        {
            game.Scenes.Destroy(owner);
        }
    }
}
