using System.Globalization;

namespace BusyFingers.Reliability.Monkey;

/// <summary>
/// What the monkey found wrong in one episode, with the one command that plays the same episode again: the seed fixes
/// where it starts, every move it makes and the game's own randomness.
/// </summary>
public sealed class MonkeyFault(ulong seed, double seconds, string scene, string what, Exception? inner = null)
    : Exception($"{what}\n  in scene \"{scene}\" at {seconds:0.0} s of episode {seed}\n  replay: {ReplayCommand(seed, seconds)}", inner)
{
    public ulong Seed { get; } = seed;
    public string Scene { get; } = scene;
    public string What { get; } = what;

    /// <summary>The bench command that replays episode <paramref name="seed"/> up to <paramref name="seconds"/> of play.</summary>
    public static string ReplayCommand(ulong seed, double seconds)
    {
        var minutes = Math.Ceiling(seconds / 60.0 * 100.0 + 1e-9) / 100.0;
        return $"dotnet run -c Release --project bench/Bench -- monkey --seed {seed.ToString(CultureInfo.InvariantCulture)} --minutes {minutes.ToString("0.##", CultureInfo.InvariantCulture)}";
    }
}
