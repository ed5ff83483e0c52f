using BusyFingers.Game.Tests.Interaction;
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Loading;
using BusyFingers.Platform.Runtime;
using BusyFingers.Platform.Tests.Ui;
using BusyFingers.Reliability.Fuzzing;

namespace BusyFingers.Game.Tests.Content;

/// <summary>
/// Damaged copies of the UI kit fixture (every UI key in use: canvas, rects, scroll views, toggles and a group, a
/// slider, a progress bar, script fields typed to UI parts), made from a fixed seed: each is built or refused with a
/// scene file error, never another exception.
/// </summary>
public class UiFuzzTests
{
    private const int Seed = 20_241_223;
    private const int Inputs = 1500;

    [Fact]
    public void Damaged_ui_scene_files_give_only_scene_file_errors()
    {
        var host = GameHost.Start();
        var entry = new SceneEntry(-1, "UiKit", "ui_kit.json", static () => new UiKitScript());
        var original = File.ReadAllText(Path.Combine(FixtureScenes.Folder, "ui_kit.json"));
        host.Runtime.BuildAside(entry, original); // the file as it is builds cleanly
        var mutator = new JsonMutator(Seed);
        var escaped = new List<string>();
        for (var i = 0; i < Inputs; i++)
        {
            var (text, how) = mutator.Mutate(original);
            try
            {
                host.Runtime.BuildAside(entry, text);
            }
            catch (SceneFileException)
            {
            }
            catch (Exception e)
            {
                escaped.Add($"{how}: {e.GetType().Name}: {e.Message}");
            }
        }
        Assert.Empty(escaped.Take(10));
    }
}
