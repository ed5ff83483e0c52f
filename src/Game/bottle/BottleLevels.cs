using System.Globalization;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Bottle;

/// <summary>
/// The hundred bottle-cap levels sit at build indices 14 to 113 without gaps, so the next level is always
/// the current index + 1; each level scene is named by its index in decimal.
/// </summary>
public static class BottleLevels
{
    public const int First = BuildIndex.FirstBottleLevel;
    public const int Last = BuildIndex.LastBottleLevel;
    public const int Count = Last - First + 1;

    public static bool IsLevel(int buildIndex) => buildIndex is >= First and <= Last;

    public static string SceneName(int buildIndex) =>
        IsLevel(buildIndex)
            ? buildIndex.ToString(CultureInfo.InvariantCulture)
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "not a bottle-cap level");
}
