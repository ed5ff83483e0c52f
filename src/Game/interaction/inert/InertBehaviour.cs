using BusyFingers.Engine;

namespace BusyFingers.Game.Interaction.Inert;

/// <summary>Base of the components scenes carry that do nothing when they start or on any frame.</summary>
public abstract class InertBehaviour : IBehaviour
{
    /// <summary>Scenes switch these on and off; it changes nothing.</summary>
    public bool enabled = true;
}
