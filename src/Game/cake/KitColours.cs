using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Cake;

/// <summary>
/// The five colours cake scene 6 offers for the kit, and the art named after the one chosen: with B the colour
/// in <see cref="GameManager.b_color"/>, B + "1/" + B + suffix ("Pink1/Pink_Mix2"). With no colour chosen the
/// names point at nothing, and the sprites that use them are left empty.
/// </summary>
public static class KitColours
{
    public static readonly string[] All = ["Green", "Purple", "Red", "Yellow", "Pink"];

    public static string Named(string suffix) => Named(GameManager.Instance.b_color, suffix);

    public static string Named(string colour, string suffix) => colour + "1/" + colour + suffix;

    /// <summary>The bottle of a colour ("Pink_Bottle").</summary>
    public static string Bottle(string colour) => colour + "_Bottle";
}
