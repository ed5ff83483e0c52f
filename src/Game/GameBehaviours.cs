using BusyFingers.Engine;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game;

/// <summary>Makes the game's behaviours that scene files name by type ("SoundScript", "BlinkAnimation").</summary>
public static class GameBehaviours
{
    private static readonly Dictionary<string, Type> Types = typeof(GameBehaviours).Assembly.GetTypes()
        .Where(t => t is { IsAbstract: false, IsClass: true } && typeof(IBehaviour).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) != null)
        .ToDictionary(t => t.Name, StringComparer.Ordinal);

    /// <summary>A new behaviour of the named type, or null when the game has none of that name.</summary>
    public static IBehaviour? Create(string typeName) =>
        Types.TryGetValue(typeName, out var type) ? (IBehaviour)Activator.CreateInstance(type)! : null;

    public static IEnumerable<string> Names => Types.Keys;
}
