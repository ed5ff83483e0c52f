using BusyFingers.Desktop.Hosting;

namespace BusyFingers.Desktop;

/// <summary>Starts the game in its window. The game takes no command line: everything it needs is in its content folder.</summary>
public static class Program
{
    [STAThread]
    public static void Main()
    {
        using var host = new DesktopHost(HostOptions.ForGame());
        host.Run();
    }
}
