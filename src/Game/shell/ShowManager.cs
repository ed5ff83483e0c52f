
namespace BusyFingers.Game.Shell;

/// <summary>Paces the cross-promotion panel: how many holders were shown since it last appeared.</summary>
public sealed class ShowManager
{
    private static ShowManager? instance;

    public static ShowManager Instance => instance ??= new ShowManager();

    public int counter;

    internal static void Reset() => instance = null;
}
