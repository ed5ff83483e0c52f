using System.Numerics;
using BusyFingers.Platform.Runtime;

namespace BusyFingers.PlayThrough.Players;

/// <summary>
/// The one finger on a player: press, move and release at window pixels or at world points (through the scene's
/// camera), one frame per change, as the hosts' own pointers feed the game.
/// </summary>
public sealed class Finger(IPlayer player, Action<double>? frame = null)
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly Action<double> frame = frame ?? player.Frame;
    private Vector2 screen;

    public bool IsDown { get; private set; }

    /// <summary>Where the finger is, in window pixels.</summary>
    public Vector2 Screen => screen;

    public void PressScreen(Vector2 pixels)
    {
        Put(pixels, true);
        frame(FrameSeconds);
    }

    public void MoveScreen(Vector2 pixels)
    {
        Put(pixels, IsDown);
        frame(FrameSeconds);
    }

    public void Release()
    {
        Put(screen, false);
        frame(FrameSeconds);
    }

    public void TapScreen(Vector2 pixels)
    {
        PressScreen(pixels);
        Release();
    }

    public void Press(Vector2 world) => PressScreen(ToScreen(world));

    public void Tap(Vector2 world) => TapScreen(ToScreen(world));

    /// <summary>Moves to <paramref name="world"/> in <paramref name="frames"/> even steps from where the finger is, one frame each.</summary>
    public void MoveTo(Vector2 world, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        var from = ToWorld(screen);
        for (var i = 1; i <= frames; i++)
        {
            MoveScreen(ToScreen(Vector2.Lerp(from, world, i / (float)frames)));
        }
    }

    public Vector2 ToScreen(Vector2 world) => player.Read(rt => Flat(rt.Camera.WorldToScreen(new Vector3(world, 0f))));

    public Vector2 ToWorld(Vector2 pixels) => player.Read(rt => Flat(rt.Camera.ScreenToWorld(new Vector3(pixels, 0f))));

    /// <summary>The world point a press on the object lands on: the centre of its touch area, else its position.</summary>
    public static Vector2 TouchPoint(GameRuntime runtime, string name)
    {
        var obj = runtime.World.Find(name) ?? throw new InvalidOperationException($"scene \"{runtime.Scenes.CurrentName}\" has no object \"{name}\"");
        return Flat(obj.TransformPoint(new Vector3(obj.TouchArea?.Center ?? Vector2.Zero, 0f)));
    }

    /// <summary>
    /// The window pixel a press on the object lands on: its touch point through the stage for an object on a canvas
    /// (the UI stays put whatever the camera does), through the scene's camera for one in the world.
    /// </summary>
    public static Vector2 ScreenPoint(GameRuntime runtime, string name)
    {
        var at = TouchPoint(runtime, name);
        return runtime.World.Find(name)!.InCanvas ? runtime.UiLayer.StageToScreen(at) : Flat(runtime.Camera.WorldToScreen(new Vector3(at, 0f)));
    }

        private void Put(Vector2 pixels, bool down)
    {
        screen = pixels;
        IsDown = down;
        player.Pointer(pixels, down);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
