namespace BusyFingers.Game.Tests.Support;

/// <summary>The repository's content folder, found by walking up from the test binaries.</summary>
public static class ContentFolder
{
    public static string Root => PlayThrough.ContentRoot.Path;
}
