using BusyFingers.Engine;
using BusyFingers.Platform.Input;
using Microsoft.Xna.Framework.Input;

namespace BusyFingers.Desktop.Input;

/// <summary>Hands the keys the game listens for to its input state, and tells the host about the window keys.</summary>
public sealed class KeyReader
{
    private static readonly (Keys Device, Key Game)[] Forwarded =
    [
        (Keys.G, Key.G), (Keys.Escape, Key.Escape), (Keys.Space, Key.Space), (Keys.Enter, Key.Enter), (Keys.F11, Key.F11),
    ];

    private KeyboardState previous;

    /// <summary>True in the frame F11 or Alt+Enter went down: the host toggles full screen.</summary>
    public bool FullscreenAsked { get; private set; }

    public void Read(InputState input, bool windowActive)
    {
        var keys = windowActive ? Keyboard.GetState() : default;
        var alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        foreach (var (device, game) in Forwarded)
        {
            // Alt+Enter belongs to the window, not to the game.
            var down = keys.IsKeyDown(device) && !(alt && device == Keys.Enter);
            input.SetKey(game, down);
        }
        FullscreenAsked = WentDown(keys, Keys.F11) || (alt && WentDown(keys, Keys.Enter));
        previous = keys;
    }

    private bool WentDown(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !previous.IsKeyDown(key);
}
