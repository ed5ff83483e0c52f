using BusyFingers.Engine;

namespace BusyFingers.Platform.Tests.Core;

/// <summary>A behaviour with a bug that shows every frame.</summary>
public sealed class Thrower : IBehaviour
{
    public void Update(float deltaTime) => throw new InvalidOperationException("the lid is missing");
}
