using BusyFingers.Engine;

namespace BusyFingers.Platform.Tests.Mechanisms;

/// <summary>Counts the presses of the two stations of camera_pan.json.</summary>
public sealed class StationScript : ISceneScript
{
    public int BlenderPresses { get; private set; }
    public int BowlPresses { get; private set; }

    public void Start(IGame game)
    {
    }

    private void blender_btn() => BlenderPresses++;

    private void bowl_btn() => BowlPresses++;
}
