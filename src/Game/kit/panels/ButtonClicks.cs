using System.Globalization;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Cues;

namespace BusyFingers.Game.Kit.Panels;

/// <summary>The click of the panel scenes' buttons: "Button1" ... "Button5", one drawn at random, so repeated taps do not sound the same.</summary>
public static class ButtonClicks
{
    public const string Prefix = "Button";

    public static void Play(IGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        SceneSounds.Play(game, Prefix + game.Random.Range(1, 6).ToString(CultureInfo.InvariantCulture));
    }
}
