using BusyFingers.Engine;

namespace BusyFingers.Platform.Tests.Core;

/// <summary>A behaviour with a bug that shows only as its scene goes (it looks for an object already destroyed).</summary>
public sealed class ThrowsWhenTakenAway : IBehaviour
{
    public void Detached() => throw new InvalidOperationException("the loop sound's object is gone");
}
