using BusyFingers.Engine;

namespace BusyFingers.Game.Kit.Panels;

/// <summary>
/// The pause button and the menu that fans out of it: home, rate, replay and back, tap buttons with touch areas that
/// wait stacked under the pause button. Opening glides them out to their heights (local y) in 0.3 s and switches
/// their touch areas on and the pause button's off; closing does the reverse. A switched-off touch area ignores taps,
/// so a closed menu's buttons hidden under the pause button never answer. Scenes bind their buttons' routines
/// (pause_btn, back_btn, home_btn, replay_btn, rate_btn) to <see cref="Open"/>, <see cref="Close"/> and their own loads.
/// </summary>
public static class PauseMenu
{
    public const string PauseButton = "Pause_Button";
    public const string HomeButton = "Home_Button";
    public const string RateButton = "Rate_Button";
    public const string ReplayButton = "Replay_Button";
    public const string BackButton = "Back_Button";
    public const float Seconds = 0.3f;

    /// <summary>Each menu button and the local height it glides out to.</summary>
    public static readonly IReadOnlyList<(string Button, float Height)> Heights =
    [
        (HomeButton, 1.03f), (RateButton, 2.05f), (ReplayButton, 3.08f), (BackButton, 4.13f),
    ];

    /// <summary>Switches the menu buttons' touch areas off: the menu is closed (scenes do it 0.2 s after they start).</summary>
    public static void Shut(IGame game)
    {
        foreach (var (button, _) in Heights)
        {
            TouchOf(game, button).Enabled = false;
        }
    }

    public static void Open(IGame game)
    {
        TouchOf(game, PauseButton).Enabled = false;
        foreach (var (button, height) in Heights)
        {
            game.Tweens.MoveLocalY(game.Scenes.Get(button), height, Seconds);
            TouchOf(game, button).Enabled = true;
        }
    }

    public static void Close(IGame game)
    {
        foreach (var (button, _) in Heights)
        {
            TouchOf(game, button).Enabled = false;
            game.Tweens.MoveLocalY(game.Scenes.Get(button), 0f, Seconds);
        }
        TouchOf(game, PauseButton).Enabled = true;
    }

    private static ITouchArea TouchOf(IGame game, string button) =>
        game.Scenes.Get(button) is var obj && obj.Touch is { } touch
            ? touch
            : throw new SceneFault($"scene \"{game.Scenes.CurrentName}\": object \"{button}\" has no touch area");
}
