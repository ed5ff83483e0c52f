using System.Numerics;
using BusyFingers.Engine;
using BusyFingers.Platform.Hosting;
using BusyFingers.Platform.Input;
using BusyFingers.Platform.Scene;
using BusyFingers.Platform.Ui;

namespace BusyFingers.Reliability.Monkey;

/// <summary>
/// The monkey's one finger and its keys, fed to the game the way the window feeds it (a point in window pixels and
/// whether it is down, latched at the start of each frame), one frame per change; the watch runs after every frame.
/// </summary>
public sealed class Hand(HeadlessHost host, Watch watch)
{
    public const double FrameSeconds = 1.0 / 60.0;

    /// <summary>Stands for whatever covers the scene (a card, the parents' check) as what a press landed on.</summary>
    private readonly SceneObject overlay = new("the overlay");

    private Vector2 at;

    public bool IsDown { get; private set; }

    public Vector2 At => at;

    public void Press(Vector2 screen)
    {
        at = screen;
        IsDown = true;
        var under = WhatIsUnder(screen);
        watch.Pressed(under?.Name, under?.TapButton is { Enabled: true });
        Frame();
    }

    /// <summary>What a press at <paramref name="screen"/> lands on, as the router will find it: the overlay while a card
    /// or the parents' check covers the scene, else a control on a canvas, else a touch area of the world; null for nothing.</summary>
    private SceneObject? WhatIsUnder(Vector2 screen)
    {
        var game = host.Runtime;
        if (game.Overlay is { TakesPointer: true })
        {
            return overlay;
        }
        var stage = game.UiLayer.ScreenToStage(screen);
        var world = game.CameraRig.ScreenToWorld(new Vector3(screen, 0f));
        return UiHitTest.Topmost(game.World, stage) ?? TouchHitTest.Topmost(game.World, new Vector2(world.X, world.Y));
    }

    /// <summary>Carries the finger (down or not) to <paramref name="screen"/> in even steps, one frame each.</summary>
    public void MoveTo(Vector2 screen, int frames)
    {
        var from = at;
        for (var i = 1; i <= frames; i++)
        {
            at = Vector2.Lerp(from, screen, i / (float)frames);
            Frame();
        }
    }

    public void Release()
    {
        IsDown = false;
        Frame();
    }

    public void Idle(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    /// <summary>A key goes down for one frame and up again, whatever the finger is doing.</summary>
    public void Key(Key key)
    {
        var input = host.Runtime.InputState;
        input.SetKey(key, true);
        watch.Touched();
        Frame();
        input.SetKey(key, false);
        Frame();
    }

    private void Frame()
    {
        host.Runtime.InputState.SetPointer(at, IsDown);
        host.Frame(FrameSeconds);
        watch.AfterFrame(IsDown);
    }
}
