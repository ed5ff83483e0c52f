/*
 * Builds the catalogue that ties each build index to a scene name, a scene file and a factory for
 * the script. Build runs once, when the class is first initialised, and All hands out that same
 * list from then on. No script exists until an entry's factory is called, and each call makes a
 * new one, so instance fields do not carry over between visits.
 */
using BusyFingers.Game.Shell;
using BusyFingers.Game.Cake;
using BusyFingers.Game.Bottle;
using BusyFingers.Game.Slime;
using BusyFingers.Game.Colouring;
using BusyFingers.Game.Studio;

namespace BusyFingers.Game;

/// <summary>The game's scenes by build index.</summary>
public static class SceneTable
{
    /// <summary>
    /// An exception in Build surfaces as a TypeInitializationException at first use, and the class
    /// stays unusable for the rest of the process.
    /// </summary>
    public static IReadOnlyList<SceneInfo> All { get; } = Build();

    private static List<SceneInfo> Build()
    {
        var scenes = new List<SceneInfo>
        {
            new(BuildIndex.Boot, "Boot", "boot.json", static () => new LoadingManager(), PassThrough: true),
            new(BuildIndex.Home, "Home", "home.json", static () => new MainMenu_Script()),
            new(BuildIndex.Loading, "Loading", "loading.json", static () => new Loading_Script(), PassThrough: true),
        };
        scenes.Add(new(BuildIndex.CakeScene1, "Cake1", "cake1.json", static () => new Scene1_Script()));
        scenes.Add(new(BuildIndex.CakeScene2, "Cake2", "cake2.json", static () => new Scene2_Script()));
        scenes.Add(new(BuildIndex.CakeScene3, "Cake3", "cake3.json", static () => new Scene3_Script()));
        scenes.Add(new(BuildIndex.CakeScene4, "Cake4", "cake4.json", static () => new Scene4_Script()));
        scenes.Add(new(BuildIndex.CakeScene5, "Cake5", "cake5.json", static () => new Scene5_Script()));
        scenes.Add(new(BuildIndex.CakeScene6, "Cake6", "cake6.json", static () => new Scene6_Script()));
        scenes.Add(new(BuildIndex.CakeScene7, "Cake7", "cake7.json", static () => new Scene7_Script()));
        scenes.Add(new(BuildIndex.CakeScene8, "Cake8", "cake8.json", static () => new Scene8_Script()));
        scenes.Add(new(BuildIndex.CakeScene9, "Cake9", "cake9.json", static () => new Scene9_Script()));
        scenes.Add(new(BuildIndex.Selection, BuildIndex.SelectionName, "selection.json", static () => new Selection_Script()));
        scenes.Add(new(BuildIndex.BottleTitle, "BottleTitle", "bottle_title.json", static () => new Bottle_GameManager()));
        // Both bounds are inclusive, and SceneName throws outside them. Fourteen entries come
        // before the loop, so the first level, index 14 and named "14", also sits at list position
        // 14; adding an entry above would shift that. The static factory cannot capture the level,
        // so the manager has to learn it elsewhere.
        for (var level = BottleLevels.First; level <= BottleLevels.Last; level++)
        {
            // Every level plays in one scene file; the manager builds the level from levels/<name>.json.
            scenes.Add(new(level, BottleLevels.SceneName(level), "bottle_level.json", static () => new Bottle_GameManager()));
        }
        scenes.Add(new(BuildIndex.BottleEnd, "BottleEnd", "bottle_end.json", static () => new Bottle_GameManager()));
        // The file name differs from the scene name here, so neither can be derived from the
        // other.
        scenes.Add(new(BuildIndex.Makeup, "Makeup", "studio.json", static () => new Brand_Makeup_Simple()));
        scenes.Add(new(BuildIndex.Dressup, "Dressup", "dressup.json", static () => new Brand_Dressup_Simple()));
        scenes.Add(new(BuildIndex.SlimeChooser, "SlimeChooser", "slime_chooser.json", static () => new Slime_Selection_Script()));
        scenes.Add(new(BuildIndex.GlitterSlime, "GlitterSlime", "glitter_slime.json", static () => new Glitter_Slime_Script()));
        scenes.Add(new(BuildIndex.RainbowSlime, "RainbowSlime", "rainbow_slime.json", static () => new Rainbow_Slime_Making()));
        scenes.Add(new(BuildIndex.FluffySlime, "FluffySlime", "fluffy_slime.json", static () => new Fluffy_Slime_Making()));
        // Qualified because plain Slime would mean the namespace here, not the class inside it.
        scenes.Add(new(BuildIndex.SlimePlay, "SlimePlay", "slime_play.json", static () => new Slime.Slime()));
        scenes.Add(new(BuildIndex.SlimePoking, "SlimePoking", "slime_poking.json", static () => new Slime_Poking_Script()));
        scenes.Add(new(BuildIndex.SlimeLoading, "SlimeLoading", "slime_loading.json", static () => new Slime_Loading_Script(), PassThrough: true));
        scenes.Add(new(BuildIndex.Colouring, "Colouring", "colouring.json", static () => new Colouring_Script()));
        scenes.Add(new(BuildIndex.Parents, BuildIndex.ParentsName, "parents.json", static () => new Parents_Script()));
        return scenes;
    }
}
