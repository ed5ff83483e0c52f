using BusyFingers.Desktop.Hosting;
using BusyFingers.Platform.Runtime;
using BusyFingers.Game.Cake;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>The scenes the window tests drive the host through: the showcase and cake scene 1 from content, and small fixtures.</summary>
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
    public const int Corners = 8;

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
            new SceneEntry(Corners, "Corners", Path.Combine(folder, "corners.json"), static () => null),
        ]);
    }
}
