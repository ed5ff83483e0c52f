using BusyFingers.Game.Shell;

namespace BusyFingers.Game.Cake;

/// <summary>
/// Resource names built from the colour picked at the end of cake scene 2: with C the colour word, C + "/" + C +
/// suffix ("Red/Red_ball", "Red/Red_Material"). Before any colour is picked the names are ones the content
/// lacks, which the sprite and material verbs treat as "none".
/// </summary>
public static class ChosenColour
{
    public static string Of(string suffix)
    {
        var colour = GameManager.Instance.color;
        return colour + "/" + colour + suffix;
    }
}
