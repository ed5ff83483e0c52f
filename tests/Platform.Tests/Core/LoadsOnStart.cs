using BusyFingers.Engine;

namespace BusyFingers.Platform.Tests.Core;

/// <summary>A loading screen's script in miniature: asks for another scene as soon as it starts.</summary>
public sealed class LoadsOnStart(int buildIndex) : ISceneScript
{
    public void Start(IGame game) => game.Scenes.Load(buildIndex);
}
