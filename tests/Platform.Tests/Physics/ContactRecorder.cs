using BusyFingers.Engine;

namespace BusyFingers.Platform.Tests.Physics;

/// <summary>Notes the tag of every object its owner begins touching, and runs an optional reaction.</summary>
public sealed class ContactRecorder : IBehaviour, IContactHandler
{
    public List<string> Tags { get; } = [];
    public Action<ISceneObject>? OnContact { get; set; }

    public void ContactBegin(ISceneObject other)
    {
        Tags.Add(other.Tag);
        OnContact?.Invoke(other);
    }
}
