/*
 * Joins the game's scene table with the showcase and this project's JSON fixtures into one
 * catalogue for the window tests. Tests hand the index constants to the fixture's Load, and
 * Catalogue files its added entries under the same constants, so an index and its entry have to
 * change together.
 */
using BusyFingers.Desktop.Hosting;
using BusyFingers.Game;
using BusyFingers.Game.Shell;
using BusyFingers.Platform.Runtime;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>
/// The scenes the window tests drive the host through: the game's own, at their build indices (the play-throughs
/// run through them), then the showcase from content and the small fixtures of this project.
/// </summary>
public static class TestScenes
{
    /// <summary>
    /// Numbering starts one past BuildIndex.Parents and the later constants are offsets from here:
    /// were Parents 40, Showcase would be 41, Tap 42 and UiScale 50. The indices stay distinct only
    /// while no game scene is numbered above Parents.
    /// </summary>
    public const int Showcase = BuildIndex.Parents + 1;
    public const int Tap = Showcase + 1;
    public const int Quiet = Showcase + 2;
    public const int Loop = Showcase + 3;
    public const int Mask = Showcase + 4;
    public const int Material = Showcase + 5;
    public const int CutOut = Showcase + 6;
    public const int UiKit = Showcase + 7;
    public const int Corners = Showcase + 8;
    public const int UiScale = Showcase + 9;

    public static SceneCatalogue Catalogue()
    {
        // Fixtures are looked up beside the test binaries, so each JSON file must be copied to the
        // output's Scenes folder.
        var folder = Path.Combine(AppContext.BaseDirectory, "Scenes");
        // Evaluated lazily, when the spread below enumerates it.
        var game = SceneTable.All.Select(static s => new SceneEntry(s.Index, s.Name, s.File, s.Script, s.PassThrough));
        return new SceneCatalogue(
        [
            .. game,
            new SceneEntry(Showcase, GameCatalogue.ShowcaseName, GameCatalogue.ShowcaseFile, static () => null),
            new SceneEntry(Tap, "Tap", Path.Combine(folder, "tap.json"), static () => new TapScript()),
            new SceneEntry(Quiet, "Quiet", Path.Combine(folder, "quiet.json"), static () => null),
            new SceneEntry(Loop, "Loop", Path.Combine(folder, "loop.json"), static () => null),
            new SceneEntry(Mask, "Mask", Path.Combine(folder, "mask.json"), static () => null),
            new SceneEntry(Material, "Material", Path.Combine(folder, "material.json"), static () => null),
            new SceneEntry(CutOut, "CutOut", Path.Combine(folder, "cutout.json"), static () => null),
            new SceneEntry(UiKit, "UiKit", Path.Combine(folder, "ui_kit.json"), static () => new BusyFingers.Platform.Tests.Ui.UiKitScript()),
            new SceneEntry(Corners, "Corners", Path.Combine(folder, "corners.json"), static () => null),
            new SceneEntry(UiScale, "UiScale", Path.Combine(folder, "ui_scale.json"), static () => null),
        ]);
    }
}
