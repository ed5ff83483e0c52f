using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Interaction.Drag;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Cake;

/// <summary>Cake scene 2: the seven kit parts, placed in two batches, then the colour panel.</summary>
public sealed partial class Scene2_Script
{
    /// <summary>The four colour buttons on the panel, by object name.</summary>
    private static readonly string[] ColourButtons = ["Green_Button", "Blue_Button", "Red_Button", "Purple_Button"];

    public void front_drag() => Park(Front);

    public void side_drag() => Park(Side);

    public void box_drag() => Park(Box);

    public void line_drag() => Park(Line);

    public void lower_drag() => Park(Lower);

    public void upper_drag() => Park(Upper);

    public void mirror_drag() => Park(Mirror);

    private void Park(KitPart part)
    {
        Move(part.Name, part.Parking, 0.2f);
        StartSequence(Place(part));
    }

    /// <summary>The part grows to full size and goes to its place, leaving its shelf so the shelves may move on.</summary>
    private IEnumerable<Wait> Place(KitPart part)
    {
        yield return Wait(0.2f);
        Shown(part.Guide, false);
        Scale(part.Name, 1f, 1f, part.ScaleTime);
        if (part.PraiseFirst)
        {
            Praise();
        }
        // Off the shelf first, so the move runs in the stage's space from where the part stands.
        Parent(part.Name, null);
        Move(part.Name, part.Place, 0.3f, Ease.OutBack);
        if (!part.PraiseFirst)
        {
            Praise();
        }
        SetOrder(part.Name, part.Order);
        sum++;
        WatchBatches();
    }

    private void Praise()
    {
        win_sound_play();
        Sparkle();
    }

    /// <summary>The fourth part brings the second batch on the same frame; the seventh brings the colour panel.</summary>
    private void WatchBatches()
    {
        if (!helper && sum == 4)
        {
            helper = true;
            Enter("Second_Walk", -6.24f, 0f);
            foreach (var part in SecondBatch)
            {
                Offer(part.Name);
            }
        }
        if (!helper2 && sum == 7)
        {
            helper2 = true;
            StartSequence(Finish());
        }
    }

    private IEnumerable<Wait> Finish()
    {
        yield return Wait(0.5f);
        win_sound_play();
        foreach (var confetti in (string[])["pp3", "pp2", "pp1"])
        {
            PlayParticles(confetti);
        }
        Shown("Black_Bg", true);
        yield return Wait(0.2f);
        Move("BG2", Vector3.Zero);
        Sound("F_Sound");
        foreach (var button in ColourButtons)
        {
            Nudge(button);
        }
    }

    public IEnumerator<Wait> green_btn() => Choose("Green");

    public IEnumerator<Wait> blue_btn() => Choose("Blue");

    public IEnumerator<Wait> red_btn() => Choose("Red");

    public IEnumerator<Wait> purple_btn() => Choose("Purple");

    /// <summary>A colour button: the colour is kept for the later scenes, and the loading screen leads to cake scene 3.</summary>
    private IEnumerator<Wait> Choose(string colour)
    {
        yield return Wait(0.3f);
        GameManager.Instance.color = colour;
        Navigation.ViaLoadingScreen(Game, SceneKeys.Scene3);
    }
}
