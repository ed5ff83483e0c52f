
namespace BusyFingers.Game.Shell;

/// <summary>
/// What one scene leaves for a later one during a run: the scene key the loading screen routes on, the
/// colours picked in the cake chain, the bites taken, the cream meters and the studio choices.
/// Never saved: a new run starts empty.
/// </summary>
public sealed class GameManager
{
    private static GameManager? instance;

    public static GameManager Instance => instance ??= new GameManager();

    /// <summary>Where the loading screen goes next; empty at start.</summary>
    public string scene_name = "";
    public string color = "";
    public string b_color = "";
    public int eat;
    public int Raycast;
    public int CountRay;
    public int Raycast2;
    public int CountRay2;
    public string simple_lipstick = "";
    public string simple_blushon = "";
    public string simple_eyelash = "";
    public string simple_eyebrow = "";
    public string simple_lens = "";
    public string simple_earings = "";
    public string simple_necklace = "";
    public string simple_dress = "";
    public string simple_hair = "";
    public string simple_shoes = "";

    internal static void Reset() => instance = null;
}
