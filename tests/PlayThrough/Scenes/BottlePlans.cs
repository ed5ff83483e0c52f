using System.Globalization;
using BusyFingers.Game.Bottle;
using BusyFingers.PlayThrough.Players;
using BusyFingers.PlayThrough.Steps;

namespace BusyFingers.PlayThrough.Scenes;

/// <summary>
/// A bottle level's saved plan as play-through steps: each tap of the level file's plan at its time after the
/// level started, through the pointer on the bottle (or the tutorial's button). The steps start from the level
/// time given, and a tap takes two frames (press and release), so each wait is what is left until the next tap.
/// </summary>
public static class BottlePlans
{
    public static LevelData Level(int buildIndex)
    {
        var path = LevelLoader.PathOf(buildIndex.ToString(CultureInfo.InvariantCulture));
        return LevelFile.Parse(File.ReadAllText(System.IO.Path.Combine(ContentRoot.Path, path)), path);
    }

    /// <summary>The plan's taps, from <paramref name="from"/> s of level time on, which is where the run is now.</summary>
    public static IEnumerable<Step> Taps(int buildIndex, double from = 0) => Taps(Level(buildIndex).Plan, from);

    public static IEnumerable<Step> Taps(IEnumerable<PlanTap> plan, double from = 0)
    {
        var now = from;
        foreach (var tap in plan)
        {
            if (tap.At < from)
            {
                throw new ArgumentOutOfRangeException(nameof(from), from, $"the plan taps {tap.Target} at {tap.At} s, before the steps start");
            }
            if (tap.At - now > 1e-6)
            {
                yield return new Advance(tap.At - now);
            }
            yield return new Tap(Target(tap.Target)) { Label = string.Create(CultureInfo.InvariantCulture, $"{tap.Target} at {tap.At:0.00} s") };
            now = Math.Max(now, tap.At) + 2 * Finger.FrameSeconds;
        }
    }

    /// <summary>The object a plan's tap presses: a bottle or can under "Bottles", or the tutorial's button.</summary>
    public static string Target(string name) => name == LevelFile.TutorialButton ? name : $"{BottleTags.Bottles}/{name}";
}
