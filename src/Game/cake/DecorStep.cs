using BusyFingers.Game.Kit.Panels;

namespace BusyFingers.Game.Cake;

/// <summary>
/// One step of decorating the kit in cake scene 8: the panel that opens for it, what pressing one of its items places
/// where, the next button that appears once an item has settled, and the sorting order the settled item takes
/// (the board goes under everything, the box behind the kit, the kit parts in front of it, the lipsticks and the
/// polish in front of all).
/// </summary>
public sealed record DecorStep(PanelRow<Scene8_Script> Panel, PlacementRow<Scene8_Script> Placement, string Next, int SettledOrder);
