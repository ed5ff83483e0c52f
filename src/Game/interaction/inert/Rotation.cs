namespace BusyFingers.Game.Interaction.Inert;

/// <summary>Carried by scene objects but does nothing; scene scripts may switch it on or remove it with no visible effect.</summary>
public sealed class Rotation : InertBehaviour;
