using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Hosting;

namespace BusyFingers.Platform.Tests.Physics;

public class HitTestTests
{
    /// <summary>
    /// The layout, built in code and queried before any physics step: a touch area "Pad" (1 x 1) over a
    /// larger collider "UnderPad" drawn above it; "High" (1 x 1, drawn on top) inside "Low" (2 x 2, made
    /// later); a trigger circle "Sensor"; a switched-off "Hidden"; "Moved" put elsewhere by game code.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "Pad")]
    [InlineData(0.8f, 0f, "UnderPad")]
    [InlineData(3f, 0f, "High")]
    [InlineData(3.8f, 0.8f, "Low")]
    [InlineData(-3f, 0.4f, "Sensor")]
    [InlineData(0f, 3f, null)]
    [InlineData(0f, -3f, "Moved")]
    [InlineData(6f, 0f, null)]
    [InlineData(-3.45f, 0.45f, null)]
    public void A_point_finds_the_touch_area_first_and_else_the_topmost_collider(float x, float y, string? expected)
    {
        var host = Layout();

        var hit = host.Runtime.Physics.HitTest(new Vector2(x, y));

        Assert.Equal(expected, hit?.Name);
    }

    private static HeadlessHost Layout()
    {
        var host = PhysicsRig.Empty();
        host.Runtime.World.Create("Pad").AddTouchArea(Vector2.One);
        host.Box("UnderPad", Vector2.Zero, new Vector2(2f, 2f), BodyKind.Static).AddSprite().SortingOrder = 10;
        host.Box("High", new Vector2(3f, 0f), Vector2.One, BodyKind.Static).AddSprite().SortingOrder = 5;
        host.Box("Low", new Vector2(3f, 0f), new Vector2(2f, 2f), BodyKind.Static);
        host.Make("Sensor", new Vector2(-3f, 0f), BodyKind.Static).Body!.AddCircle(0.5f, isTrigger: true);
        host.Box("Hidden", new Vector2(0f, 3f), Vector2.One, BodyKind.Static).SetActive(false);
        var moved = host.Box("Moved", new Vector2(6f, 0f), Vector2.One, BodyKind.Static);
        host.Frames(1);
        moved.Position = new Vector3(0f, -3f, 0f);
        return host;
    }
}
