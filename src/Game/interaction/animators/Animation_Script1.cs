namespace BusyFingers.Game.Interaction.Animators;

/// <summary>A second five-frame stepper, for an object that carries two.</summary>
public sealed class Animation_Script1 : FrameStepper;
