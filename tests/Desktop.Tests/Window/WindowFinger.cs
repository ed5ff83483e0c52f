using System.Numerics;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>The one finger on the real window: each press, move or release at a world point runs one frame.</summary>
public sealed class WindowFinger(HostFixture fixture)
{
    private Vector2 at;

    public void Press(Vector2 world) => Put(world, true);

    public void Move(Vector2 world) => Put(world, true);

    /// <summary>Moves the held finger to <paramref name="world"/> in even steps, one frame each.</summary>
    public void Drag(Vector2 world, int frames)
    {
        var from = at;
        for (var i = 1; i <= frames; i++)
        {
            Move(Vector2.Lerp(from, world, i / (float)frames));
        }
    }

    public void Release()
    {
        fixture.Run(() => fixture.Host.InjectedPointer = (fixture.Host.InjectedPointer?.Point ?? Vector2.Zero, false));
        fixture.Frame();
        fixture.Run(() => fixture.Host.InjectedPointer = null);
    }

    public void Tap(Vector2 world)
    {
        Press(world);
        Release();
    }

    private void Put(Vector2 world, bool down)
    {
        at = world;
        fixture.Run(() =>
        {
            var screen = fixture.Host.Runtime.CameraRig.WorldToScreen(new Vector3(world, 0f));
            fixture.Host.InjectedPointer = (new Vector2(screen.X, screen.Y), down);
        });
        fixture.Frame();
    }
}
