using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Cake;

/// <summary>
/// Cake scene 6: the bar of five colour buttons. Each tap sends the other bottles away and brings its own in,
/// offered to the finger; the child may change their mind any number of times and the last tap decides. A tap
/// made while an earlier one is still bringing its bottle in takes over from it, so only one bottle ever comes.
/// </summary>
public sealed partial class Scene6_Script
{
    /// <summary>Where a bottle waits out of reach, just off the right of the stage.</summary>
    private static readonly Vector3 Offstage = new(4.55f, -0.35f, 0f);

    private static readonly Vector3 Offered = new(2.49f, -0.35f, 0f);

    /// <summary>Counts the taps, so a later tap can tell an earlier one to stop.</summary>
    private int choice;

    /// <summary>Set once a bottle has been dropped into the bowl: the choice is made.</summary>
    private bool chosen;

    /// <summary>The slide of the bottle coming in, stopped when a later tap sends that bottle away again.</summary>
    private ITween? arriving;

    public IEnumerator<Wait> green_btn() => Choose("Green");
    public IEnumerator<Wait> purple_btn() => Choose("Purple");
    public IEnumerator<Wait> red_btn() => Choose("Red");
    public IEnumerator<Wait> yellow_btn() => Choose("Yellow");
    public IEnumerator<Wait> pink_btn() => Choose("Pink");

    /// <summary>The borax is in: the colour bar rises into view and every colour waits for a tap.</summary>
    private void BringColourBar()
    {
        Sound("Choose_Sound");
        Move("Bar", 0f, -4.11f);
        foreach (var colour in KitColours.All)
        {
            Nudge(colour);
        }
    }

    private IEnumerator<Wait> Choose(string colour)
    {
        var mine = ++choice;
        arriving?.Kill();
        arriving = null;
        foreach (var other in KitColours.All)
        {
            if (other != colour)
            {
                SendAway(KitColours.Bottle(other));
            }
        }
        foreach (var button in KitColours.All)
        {
            StopNudging(button);
        }
        yield return Wait(0.2f);
        if (mine != choice || chosen)
        {
            yield break;
        }
        Sound(EntrySound);
        var bottle = KitColours.Bottle(colour);
        arriving = Move(bottle, Offered);
        yield return Wait(0.3f);
        if (mine != choice || chosen)
        {
            yield break;
        }
        // Offering a bottle that is already draggable keeps its one drag behaviour.
        Offer(bottle);
        Find(bottle).Touch!.Enabled = true;
        GameManager.Instance.b_color = colour;
    }

    /// <summary>A bottle leaves for its place out of reach and cannot be picked up on its way.</summary>
    private void SendAway(string bottle)
    {
        var obj = Find(bottle);
        if (obj.Touch is { } touch)
        {
            touch.Enabled = false;
        }
        StopNudging(obj);
        Move(obj, Offstage, 0.2f);
    }

    /// <summary>A bottle is in the bowl: the colour buttons stop answering and dim, the choice is made.</summary>
    private void ColourChosen()
    {
        chosen = true;
        foreach (var colour in KitColours.All)
        {
            ButtonOf(colour).Enabled = false;
            Fade(colour, 0.45f, 0.2f);
        }
    }
}
