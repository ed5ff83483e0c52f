using BusyFingers.Game.Bottle;

namespace BusyFingers.BottleSolver;

/// <summary>What a search found: winning plans, plays made, the fewest taps of a win and that plan, and whether the budget ran out.</summary>
public sealed record SearchResult(int Wins, int Plays, int FewestTaps, IReadOnlyList<PlanTap>? Best, bool BudgetSpent);
