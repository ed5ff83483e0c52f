namespace BusyFingers.Game.Interaction.Animators;

/// <summary>A looping or one-shot frame animation of the object's sprite (a blender's blades, a blinking eye).</summary>
public sealed class BlinkAnimation : BlinkLoop;
