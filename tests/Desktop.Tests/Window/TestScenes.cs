using BusyFingers.Desktop.Hosting;
using BusyFingers.Platform.Runtime;
using BusyFingers.Game.Cake;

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

    // Cake scenes 2 to 4 in a row, so scene 3's next button (the index after its own) loads scene 4.
    public const int CakeScene2 = 8;
    public const int CakeScene3 = 9;
    public const int CakeScene4 = 10;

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
            new SceneEntry(CakeScene2, "Cake2", "cake2.json", static () => new Scene2_Script()),
            new SceneEntry(CakeScene3, "Cake3", "cake3.json", static () => new Scene3_Script()),
            new SceneEntry(CakeScene4, "Cake4", "cake4.json", static () => new Scene4_Script()),
        ]);
    }
}
