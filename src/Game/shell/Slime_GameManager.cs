
namespace BusyFingers.Game.Shell;

/// <summary>The slime recipe chosen (1 glitter, 2 rainbow, 3 fluffy) and the slime it made, for one run.</summary>
public sealed class Slime_GameManager
{
    private static Slime_GameManager? instance;

    public static Slime_GameManager Instance => instance ??= new Slime_GameManager();

    public int slime_type;
    public string slime_name = "";

    internal static void Reset() => instance = null;
}
