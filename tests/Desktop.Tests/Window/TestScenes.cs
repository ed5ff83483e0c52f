using BusyFingers.Desktop.Hosting;
using BusyFingers.Platform.Runtime;
using BusyFingers.Game.Cake;
using BusyFingers.Game.Shell;
using BusyFingers.Game.Slime;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>The scenes the window tests drive the host through: the showcase from content, and two small fixtures.</summary>
public static class TestScenes
{
    public const int Showcase = 0;
    public const int Tap = 1;
    public const int Quiet = 2;
    public const int Loop = 3;
    public const int Mask = 4;
    public const int CakeScene1 = 5;
    public const int Material = 6;
    public const int CutOut = 7;

    // The slime lab at its own build indices, with the activity chooser its replay button goes back to.
    public const int Selection = BuildIndex.Selection;
    public const int SlimePlay = BuildIndex.SlimePlay;
    public const int SlimePoking = BuildIndex.SlimePoking;
    public const int SlimeChooser = BuildIndex.SlimeChooser;
    public const int SlimeLoading = BuildIndex.SlimeLoading;
    public const int FluffySlime = BuildIndex.FluffySlime;

    public static SceneCatalogue Catalogue()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "Scenes");
        return new SceneCatalogue(
        [
            new SceneEntry(Showcase, GameCatalogue.ShowcaseName, GameCatalogue.ShowcaseFile, static () => null),
            new SceneEntry(Tap, "Tap", Path.Combine(folder, "tap.json"), static () => new TapScript()),
            new SceneEntry(Quiet, "Quiet", Path.Combine(folder, "quiet.json"), static () => null),
            new SceneEntry(Loop, "Loop", Path.Combine(folder, "loop.json"), static () => null),
            new SceneEntry(Mask, "Mask", Path.Combine(folder, "mask.json"), static () => null),
            new SceneEntry(CakeScene1, "Cake1", "cake1.json", static () => new Scene1_Script()),
            new SceneEntry(Material, "Material", Path.Combine(folder, "material.json"), static () => null),
            new SceneEntry(CutOut, "CutOut", Path.Combine(folder, "cutout.json"), static () => null),
            new SceneEntry(Selection, BuildIndex.SelectionName, "selection.json", static () => new Selection_Script()),
            new SceneEntry(SlimePlay, "SlimePlay", "slime_play.json", static () => new Slime()),
            new SceneEntry(SlimePoking, "SlimePoking", "slime_poking.json", static () => new Slime_Poking_Script()),
            new SceneEntry(SlimeChooser, "SlimeChooser", "slime_chooser.json", static () => new Slime_Selection_Script()),
            new SceneEntry(SlimeLoading, "SlimeLoading", "slime_loading.json", static () => new Slime_Loading_Script()),
            new SceneEntry(FluffySlime, "FluffySlime", "fluffy_slime.json", static () => new Fluffy_Slime_Making()),
        ]);
    }
}
