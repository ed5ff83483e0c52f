/*
 * Boots a one-scene catalogue made from a fixture file and works out from the camera's size and
 * aspect whether the whole rink is in view. Each case names its own rink and writes its own
 * temporary scene.
 */
using BusyFingers.Game.Tests.Support;
using BusyFingers.Platform.Runtime;

namespace BusyFingers.Game.Tests.Shell;

public class CameraScriptTests
{
    // The stage shows 9:16. A rink wider than that fills the stage's width; a taller one fills its height.
    [Theory]
    [InlineData("Wide", 4.6f, 1.5f, 2f)]
    [InlineData("Tall", 1.2f, 2.2f, 1f)]
    public void The_camera_shows_the_whole_rink_on_the_stage(string rink, float width, float height, float scale)
    {
        var file = Path.Combine(AppContext.BaseDirectory, "Scenes", "camera_fit.json");
        var text = File.ReadAllText(file).Replace("\"rink\": \"Wide\"", $"\"rink\": \"{rink}\"", StringComparison.Ordinal);
        var scene = Path.Combine(Path.GetTempPath(), $"camera_fit_{rink}.json");
        File.WriteAllText(scene, text);
        var host = GameHost.Start(new SceneCatalogue([new SceneEntry(0, "CameraFit", scene, static () => null)]), Path.GetTempPath());
        host.Boot(0);

        var camera = host.Runtime.Camera;
        var shownHeight = 2f * camera.OrthographicSize;
        var shownWidth = shownHeight * camera.Aspect;
        var w = width * scale;
        var h = height * scale;
        Assert.True(shownWidth >= w - 1e-3f && shownHeight >= h - 1e-3f, $"{rink}: {w}x{h} does not fit {shownWidth}x{shownHeight}");
        // Touching one side rules out a camera that is merely far enough away. Wide is 4.6 x 2 =
        // 9.2 across and 3 high, so at 9:16 a width of 9.2 shows about 16.4 of height.
        Assert.True(Math.Abs(shownWidth - w) < 1e-3f || Math.Abs(shownHeight - h) < 1e-3f, $"{rink} should fill one side of the stage");
    }
}
