using System.Globalization;

namespace BusyFingers.Game.Colouring;

/// <summary>
/// How much of an erase-to-reveal picture is done: the share of its check points the finger has reached,
/// shown as a bar up to 300 units wide and the text "Progress:" + percent + "%".
/// </summary>
public static class ColouringProgress
{
    public const float FullBarWidth = 300f;

    /// <summary>0 to 1; a picture without check points counts as not started.</summary>
    public static float Share(int totalPoints, int pointsLeft) =>
        totalPoints <= 0 ? 0f : Math.Clamp((totalPoints - pointsLeft) / (float)totalPoints, 0f, 1f);

    public static float BarWidth(float share) => share * FullBarWidth;

    public static string Label(float share) => "Progress:" + (share * 100f).ToString(CultureInfo.InvariantCulture) + "%";
}
