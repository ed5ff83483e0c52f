namespace BusyFingers.Game.Interaction.Inert;

/// <summary>Carried by scene objects with its settings but does nothing.</summary>
public sealed class Rotstion : InertBehaviour
{
    public float rotationvalue;
    public float time = 0.5f;
}
