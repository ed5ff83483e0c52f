namespace BusyFingers.Game.Interaction.Animators;

/// <summary>A five-frame stepper scenes start on another object.</summary>
public sealed class Animation_Script : FrameStepper;
