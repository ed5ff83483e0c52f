using BusyFingers.Engine;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Services;
using BusyFingers.Platform.Settings;
using BusyFingers.Game.Shell;
using BusyFingers.Game;

namespace BusyFingers.Game.Tests.Support;

/// <summary>The real game on the headless host: the game's scene table over the repository's content.</summary>
public static class GameHost
{
    public static ContentResources Content { get; } = new(ContentFolder.Root);

    public static SceneCatalogue Catalogue() =>
        new(SceneTable.All.Select(s => new SceneEntry(s.Index, s.Name, s.File, s.Script, s.PassThrough)));

    /// <summary>A new game run; the game's process-wide state starts empty as at app start, its gallery in a folder of its own.</summary>
    public static HeadlessHost Start(ISettingsStore? settings = null, ulong seed = 1, Func<ISettings, IAds>? ads = null) =>
        Start(Catalogue(), Path.Combine(ContentFolder.Root, "scenes"), settings, seed, TempGallery(), ads: ads);

    /// <summary>A gallery folder for one run, not made until a picture is saved and removed when the tests end.</summary>
    public static string TempGallery()
    {
        var folder = Path.Combine(Path.GetTempPath(), "bf-gallery-" + Guid.NewGuid().ToString("N"));
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                if (Directory.Exists(folder))
                {
                    Directory.Delete(folder, recursive: true);
                }
            }
            catch (IOException)
            {
                // Left for the system's temp cleaning.
            }
        };
        return folder;
    }

    /// <summary>A game run over other scenes (fixtures of the tests).</summary>
    public static HeadlessHost Start(SceneCatalogue catalogue, string scenesFolder, ISettingsStore? settings = null, ulong seed = 1, string? galleryFolder = null, IWeb? web = null,
        Func<ISettings, IAds>? ads = null)
    {
        GameState.ResetForNewRun();
        return new HeadlessHost(catalogue, scenesFolder, new HeadlessOptions
        {
            Seed = seed,
            Settings = settings,
            Resources = Content,
            SpriteSize = Content.SpriteSize,
            BehaviourFactory = GameBehaviours.Create,
            Web = web,
            Ads = ads,
            ArtFolder = Path.Combine(ContentFolder.Root, "art"),
            GalleryFolder = galleryFolder,
        });
    }
}
