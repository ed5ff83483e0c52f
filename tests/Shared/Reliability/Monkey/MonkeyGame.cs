using BusyFingers.Engine;
using BusyFingers.Game;
using BusyFingers.Game.Shell;
using BusyFingers.Platform.Ads;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Services;
using BusyFingers.Platform.Settings;
using BusyFingers.PlayThrough;

namespace BusyFingers.Reliability.Monkey;

/// <summary>
/// The real game on the headless host as a child meets it: the game's scene table and content, the home screen to fall
/// back on, our own advert cards on the overlay, particles simulated, pages never opened for real.
/// </summary>
public static class MonkeyGame
{
    public static ContentResources Content { get; } = new(ContentRoot.Path);

    /// <summary>The game's scenes by build index, as the window builds them.</summary>
    public static SceneCatalogue Catalogue() =>
        new(SceneTable.All.Select(s => new SceneEntry(s.Index, s.Name, s.File, s.Script, s.PassThrough)));

    /// <summary>Every build index of the catalogue, in order: where episodes may start.</summary>
    public static IReadOnlyList<int> Indices { get; } = [.. SceneTable.All.Select(s => s.Index).Order()];

    /// <summary>A fresh game run (the process-wide game state forgotten, as at app start) over the given settings.</summary>
    public static HeadlessHost Start(ulong seed, ISettingsStore settings, string galleryFolder, IResources? resources = null)
    {
        GameState.ResetForNewRun();
        return new HeadlessHost(Catalogue(), Path.Combine(ContentRoot.Path, "scenes"), new HeadlessOptions
        {
            Seed = seed,
            Settings = settings,
            HomeIndex = BuildIndex.Home,
            Resources = resources ?? Content,
            SpriteSize = Content.SpriteSize,
            BehaviourFactory = GameBehaviours.Create,
            Ads = static s => new LocalAds(s),
            ArtFolder = Path.Combine(ContentRoot.Path, "art"),
            GalleryFolder = galleryFolder,
            ParticlesFolder = Path.Combine(ContentRoot.Path, "particles"),
        });
    }
}
