using BusyFingers.Desktop.Hosting;
using BusyFingers.Platform.Settings;
using BusyFingers.SceneBrowser;

// A developer tool, not the game: opens any scene of the catalogue in the window (settings are kept in memory, so
// a child's progress is never touched).
var catalogue = GameCatalogue.WithShowcase();
BrowserArgs parsed;
try
{
    parsed = BrowserArgs.Parse(args, catalogue);
}
catch (Exception e) when (e is ArgumentException or FormatException or IndexOutOfRangeException)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(BrowserArgs.Usage);
    return 2;
}
var browser = new Browser(catalogue, parsed);
var defaults = HostOptions.ForGame() with { Catalogue = catalogue };
using var host = new DesktopHost(defaults with
{
    BootIndex = parsed.Index,
    Settings = new MemorySettings(),
    LogFile = null,
    Width = parsed.Width,
    Height = parsed.Height,
    AfterUpdate = browser.AfterUpdate,
});
host.Run();
return 0;
