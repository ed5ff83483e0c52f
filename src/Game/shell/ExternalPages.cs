using System.Reflection;

namespace BusyFingers.Game.Shell;

/// <summary>
/// The web pages the game opens: the developer's store page, the game's own store page and the privacy
/// policy. They are build settings (DeveloperPage, AppPage, PrivacyPage in Game.csproj).
/// </summary>
public static class ExternalPages
{
    public static string Developer { get; } = Setting("DeveloperPage");
    public static string App { get; } = Setting("AppPage");
    public static string Privacy { get; } = Setting("PrivacyPage");

    private static string Setting(string key) =>
        typeof(ExternalPages).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().FirstOrDefault(a => a.Key == key)?.Value ?? "";
}
