
namespace BusyFingers.Game.Cake;

/// <summary>The dab painter of the second cream area.</summary>
public sealed class RaycastCheck7 : DabPainter;
