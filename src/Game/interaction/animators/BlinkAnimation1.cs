namespace BusyFingers.Game.Interaction.Animators;

/// <summary>A second frame animation for an object that carries two (the blender's second run).</summary>
public sealed class BlinkAnimation1 : BlinkLoop;
