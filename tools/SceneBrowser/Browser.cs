using BusyFingers.Desktop.Hosting;
using BusyFingers.Platform.Runtime;
using BusyFingers.Desktop.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace BusyFingers.SceneBrowser;

/// <summary>
/// Runs after each frame of the host: steps through the catalogue with the arrow and page keys, saves screenshots,
/// and in screenshot mode saves one picture once the scene's art is in and then closes the window.
/// </summary>
public sealed class Browser(SceneCatalogue catalogue, BrowserArgs args)
{
    private KeyboardState previous;
    private int framesSettled;
    private int shots;
    private bool shotAsked;

    public void AfterUpdate(DesktopHost host)
    {
        var runtime = host.Runtime;
        host.Window.Title = $"Busy Fingers scene browser: {runtime.Scenes.CurrentIndex} {runtime.Scenes.CurrentName}";
        if (args.ShotPath != null)
        {
            TakeShotAndClose(host, args.ShotPath);
            return;
        }
        host.Renderer.Overlay ??= layer => DrawPlace(layer, host.Runtime.Scenes.CurrentIndex);
        var keys = Keyboard.GetState();
        if (WentDown(keys, Keys.Right) || WentDown(keys, Keys.PageDown))
        {
            runtime.Scenes.Load(Step(runtime.Scenes.CurrentIndex, +1));
        }
        if (WentDown(keys, Keys.Left) || WentDown(keys, Keys.PageUp))
        {
            runtime.Scenes.Load(Step(runtime.Scenes.CurrentIndex, -1));
        }
        if (WentDown(keys, Keys.F12) || WentDown(keys, Keys.P))
        {
            var path = Path.Combine("screenshots", $"{runtime.Scenes.CurrentIndex:D2}-{runtime.Scenes.CurrentName}-{++shots}.png");
            runtime.Screen.Capture(path);
            host.Log.Info($"browser: screenshot {Path.GetFullPath(path)}");
        }
        previous = keys;
    }

    /// <summary>The next or previous build index of the catalogue, wrapping round.</summary>
    public int Step(int current, int direction)
    {
        var indices = catalogue.Entries.Select(e => e.Index).ToList();
        var at = indices.IndexOf(current);
        return indices[(((at + direction) % indices.Count) + indices.Count) % indices.Count];
    }

    /// <summary>A thin strip along the bottom edge showing how far through the catalogue this scene is.</summary>
    private void DrawPlace(ScreenLayer layer, int current)
    {
        var indices = catalogue.Entries.Select(e => e.Index).ToList();
        var at = Math.Max(0, indices.IndexOf(current));
        var strip = new Rectangle(0, layer.Height - 4, layer.Width, 4);
        layer.Fill(strip, Color.Black * 0.35f);
        layer.Fill(new Rectangle(0, strip.Y, layer.Width * (at + 1) / indices.Count, 4), Color.White * 0.8f);
    }

    private void TakeShotAndClose(DesktopHost host, string path)
    {
        if (shotAsked)
        {
            host.Exit();
            return;
        }
        framesSettled = host.Textures.Pending == 0 ? framesSettled + 1 : 0;
        if (framesSettled >= args.ShotFrames)
        {
            host.Runtime.Screen.Capture(path);
            host.Log.Info($"browser: screenshot {Path.GetFullPath(path)}");
            shotAsked = true;
        }
    }

    private bool WentDown(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !previous.IsKeyDown(key);
}
