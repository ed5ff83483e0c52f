
namespace BusyFingers.Game.Cake;

/// <summary>The dab painter of the first cream area.</summary>
public sealed class RaycastCheck6 : DabPainter;
