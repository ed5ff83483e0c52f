using System.Numerics;

namespace BusyFingers.Game.Cake;

/// <summary>
/// One part of the makeup kit built on the creamed cake: its guide outline, where it waits after the drop, how
/// long it takes to grow to full size, where it goes and its drawing order there. <see cref="PraiseFirst"/>
/// sounds the praise before the part starts to move rather than after.
/// </summary>
public sealed record KitPart(string Name, string Guide, Vector3 Parking, float ScaleTime, Vector3 Place, int Order, bool PraiseFirst = false);
