using BusyFingers.Engine;
using BusyFingers.Game.Kit;
using BusyFingers.Game.Kit.Panels;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Studio;

/// <summary>
/// What the makeup studio and the dress-up share: the button clicks, the pause menu and its buttons, and the end of
/// the visit, when the next button lights up with a win sound and confetti once everything has been chosen.
/// </summary>
public abstract class StudioScene : SceneScript
{
    public const string NextButton = "Next_Button";

    /// <summary>The end of the visit has run: the next button is on.</summary>
    public bool main_helper;

    /// <summary>Plays "Button1" ... "Button5", one drawn at random.</summary>
    internal void button_sound_play() => ButtonClicks.Play(Game);

    /// <summary>The pause menu's buttons start stacked under the pause button; a moment after the start their touch areas go off.</summary>
    protected IEnumerable<Wait> ShutPauseMenu()
    {
        yield return Wait(0.2f);
        PauseMenu.Shut(Game);
    }

    public void pause_btn()
    {
        button_sound_play();
        PauseMenu.Open(Game);
    }

    public void back_btn()
    {
        button_sound_play();
        PauseMenu.Close(Game);
    }

    public void home_btn()
    {
        button_sound_play();
        Game.Scenes.Load(BuildIndex.Home);
    }

    public void replay_btn()
    {
        button_sound_play();
        Game.Scenes.Load(Game.Scenes.CurrentIndex);
    }

    /// <summary>The game's store page; the way out of the game stands behind the parents' check by itself.</summary>
    public void rate_btn() => Game.Web.Open(ExternalPages.App);

    /// <summary>The end of the visit, once: a win sound, the next button's picture and press switched on, confetti.</summary>
    protected void Complete()
    {
        if (main_helper)
        {
            return;
        }
        main_helper = true;
        win_sound_play();
        SpriteOf(NextButton).Enabled = true;
        ButtonOf(NextButton).Enabled = true;
        Nudge(NextButton);
        foreach (var confetti in (ReadOnlySpan<string>)["pp3", "pp2", "pp1"])
        {
            PlayParticles(confetti);
        }
    }
}
