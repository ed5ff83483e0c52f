using BusyFingers.Engine;

namespace BusyFingers.Platform.Tests.Core;

/// <summary>A behaviour named in a scene file, with fields set from it and a routine its button calls.</summary>
public sealed class HomeProbe : IBehaviour
{
    public ISceneObject? target;
    public string label = "";

    public ISceneObject? Owner { get; private set; }
    public int Presses { get; private set; }

    public void Attached(ISceneObject owner, IGame game) => Owner = owner;

    private void home() => Presses++;
}
