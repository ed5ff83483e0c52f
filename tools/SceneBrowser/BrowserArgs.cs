/*
 * Turns the command line into one record, reading it left to right and resolving the scene against
 * the catalogue. Parse hands options to Value, which takes the following word, and other words to
 * SceneIndex. Bad input surfaces as exceptions; Program prints the message and Usage for argument,
 * format and index errors.
 */
using System.Globalization;
using BusyFingers.Platform.Runtime;

namespace BusyFingers.SceneBrowser;

/// <summary>
/// The browser's command line: a scene by build index or name, and optionally a screenshot to save once its art has
/// arrived (then the browser closes), after some extra frames so effects and tweens have moved.
/// </summary>
public sealed record BrowserArgs(int Index, string? ShotPath, int ShotFrames, int Width, int Height)
{
    public const string Usage =
        "usage: SceneBrowser <scene index or name> [--shot out.png] [--frames N] [--size WxH]\n" +
        "keys: Right or PageDown next scene, Left or PageUp previous scene, F12 or P screenshot into ./screenshots";

    public static BrowserArgs Parse(string[] args, SceneCatalogue catalogue)
    {
        var index = catalogue.Entries.First().Index;
        string? shot = null;
        var frames = 30;
        int width = 540, height = 960;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--shot":
                    shot = Value(args, ref i);
                    break;
                case "--frames":
                    frames = int.Parse(Value(args, ref i), CultureInfo.InvariantCulture);
                    break;
                case "--size":
                    // "540x960" gives 540 and 960; with no x, parts[1] throws
                    // IndexOutOfRangeException.
                    var parts = Value(args, ref i).Split('x');
                    width = int.Parse(parts[0], CultureInfo.InvariantCulture);
                    height = int.Parse(parts[1], CultureInfo.InvariantCulture);
                    break;
                default:
                    // A misspelt option also lands here and fails as an unknown scene; of several
                    // scenes, the last wins.
                    index = SceneIndex(args[i], catalogue);
                    break;
            }
        }
        return new BrowserArgs(index, shot, frames, width, height);
    }

    private static int SceneIndex(string text, SceneCatalogue catalogue)
    {
        // A number that is no build index falls through and is tried as a name.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) && catalogue[index] != null)
        {
            return index;
        }
        return catalogue[text]?.Index
            ?? throw new ArgumentException($"no scene \"{text}\"; the scenes are: {string.Join(", ", catalogue.Entries.Select(e => $"{e.Index} {e.Name}"))}");
    }

    /// <summary>
    /// Advances the caller's i so the loop skips the value. For a lone "--shot", i goes from 0 to
    /// 1, and args[i - 1] still names the option.
    /// </summary>
    private static string Value(string[] args, ref int i) =>
        ++i < args.Length ? args[i] : throw new ArgumentException($"{args[i - 1]} needs a value");
}
