using System.Numerics;
using BusyFingers.Engine;

namespace BusyFingers.Game.Interaction.Cues;

/// <summary>The end of a scene's last step: a random win sound, the three confetti bursts and the next button sliding in.</summary>
public static class WinSequence
{
    public const string NextButton = "Next_Button";

    /// <summary>Where the next button normally comes to rest, in local units.</summary>
    public static readonly Vector3 NextButtonOnScreen = new(2.57f, 2.57f, 0f);

    public static void Play(IGame game) => Play(game, NextButtonOnScreen);

    public static void Play(IGame game, Vector3 nextButtonAt)
    {
        win_sound_play(game);
        foreach (var confetti in (ReadOnlySpan<string>)["pp3", "pp2", "pp1"])
        {
            game.Scenes.Get(confetti).Particles?.Play();
        }
        game.Tweens.MoveLocal(game.Scenes.Get(NextButton), nextButtonAt, 0.3f);
    }

    /// <summary>Plays "Win_Sound1" ... "Win_Sound5", the digit drawn uniformly from the game's random source.</summary>
    public static void win_sound_play(IGame game) =>
        SceneSounds.Play(game, "Win_Sound" + game.Random.Range(1, 6).ToString(System.Globalization.CultureInfo.InvariantCulture));
}
