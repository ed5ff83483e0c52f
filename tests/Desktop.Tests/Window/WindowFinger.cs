using System.Numerics;
using BusyFingers.Game.Interaction.Drag;

namespace BusyFingers.Desktop.Tests.Window;

/// <summary>
/// One finger on the real window: presses, moves and lifts at world points (turned into screen points by the
/// camera, as the mouse would be), a frame each, and waits for what a scene offers.
/// </summary>
public sealed class WindowFinger(HostFixture fixture)
{
    public void Press(Vector2 world) => Pointer(world, true);

    public void Move(Vector2 world) => Pointer(world, true);

    /// <summary>Moves the held finger to <paramref name="to"/> in even steps, a frame each.</summary>
    public void Slide(Vector2 to, int frames)
    {
        var from = Current;
        for (var i = 1; i <= frames; i++)
        {
            Move(Vector2.Lerp(from, to, i / (float)frames));
        }
    }

    public void Release()
    {
        fixture.Run(() => fixture.Host.InjectedPointer = (fixture.Host.InjectedPointer?.Point ?? Vector2.Zero, false));
        fixture.Frame();
        fixture.Run(() => fixture.Host.InjectedPointer = null);
    }

    public void Tap(string name)
    {
        Press(Centre(name));
        Release();
    }

    /// <summary>Picks an item up by its touch area and lets it go with its position at <paramref name="at"/>.</summary>
    public void Drop(string item, Vector2 at)
    {
        var grip = Centre(item);
        var position = fixture.Run(() => fixture.Host.Runtime.World.Find(item)!.Position);
        var offset = new Vector2(position.X, position.Y) - grip;
        Press(grip);
        Slide(at - offset, 8);
        Release();
    }

    public Vector2 Centre(string name) => fixture.Run(() =>
    {
        var obj = fixture.Host.Runtime.World.Find(name)!;
        var p = obj.TransformPoint(new Vector3(obj.TouchArea?.Center ?? Vector2.Zero, 0f));
        return new Vector2(p.X, p.Y);
    });

    public void WaitOffered(string item) =>
        WaitUntil(() => fixture.Host.Runtime.World.Find(item)!.GetBehaviour<DragItem>() is { IsFinished: false }, $"\"{item}\" offered");

    public void WaitButton(string name) => WaitUntil(() => fixture.Host.Runtime.World.Find(name)!.TapButton!.Enabled, $"\"{name}\" on");

    public void WaitUntil(Func<bool> condition, string what)
    {
        for (var i = 0; i < 1200 && !fixture.Run(condition); i++)
        {
            fixture.Frame();
        }
        Assert.True(fixture.Run(condition), $"the scene did not get to {what} in 20 s");
    }

    private Vector2 Current { get; set; }

    private void Pointer(Vector2 world, bool down)
    {
        Current = world;
        fixture.Run(() =>
        {
            var screen = fixture.Host.Runtime.CameraRig.WorldToScreen(new Vector3(world, 0f));
            fixture.Host.InjectedPointer = (new Vector2(screen.X, screen.Y), down);
        });
        fixture.Frame();
    }
}
