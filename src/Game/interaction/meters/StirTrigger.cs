
namespace BusyFingers.Game.Interaction.Meters;

/// <summary>A stroke count of a stir meter and what the scene does when the count reaches it.</summary>
public sealed record StirTrigger<TScript>(int Count, Action<TScript> Effect);
