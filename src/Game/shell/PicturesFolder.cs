namespace BusyFingers.Game.Shell;

/// <summary>Where the colouring's saved pictures go: "Busy Fingers" under the user's pictures folder (or a "Pictures"
/// folder in the home folder), or null where the system names neither.</summary>
public static class PicturesFolder
{
    public const string Name = "Busy Fingers";

    public static string? Default()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
        if (pictures.Length == 0)
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
            pictures = home.Length == 0 ? "" : Path.Combine(home, "Pictures");
        }
        return pictures.Length == 0 ? null : Path.Combine(pictures, Name);
    }
}
