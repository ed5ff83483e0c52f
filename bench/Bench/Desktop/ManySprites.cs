using System.Globalization;
using System.Text;

namespace BusyFingers.Bench.Desktop;

/// <summary>
/// The busy scene both loops draw: 2,000 sprites from five pieces of art, each turning back and forth on a tween of
/// its own. Sprites of one art are neighbours in the draw order, as in a real scene, so both loops switch texture
/// the same few times a frame.
/// </summary>
public static class ManySprites
{
    public const int Count = 2000;

    public static readonly string[] Art = ["test/star", "test/box", "Red/Red_ball", "Blue/Blue_ball", "ui/next_button"];

    public const float Scale = 0.35f;

    /// <summary>Sprite i: its art, place, start angle and tween length, the same for both loops.</summary>
    public static (int Art, float X, float Y, float Angle, float Seconds) Sprite(int i)
    {
        var random = new Random(i * 7919);
        return (i * Art.Length / Count, ((float)random.NextDouble() * 5f) - 2.5f, ((float)random.NextDouble() * 9f) - 4.5f,
            (float)random.NextDouble() * 360f, 0.8f + ((float)random.NextDouble() * 1.5f));
    }

    /// <summary>The scene as a scene file, with one authored yoyo tween per sprite.</summary>
    public static string SceneJson()
    {
        var objects = new StringBuilder();
        var tweens = new StringBuilder();
        for (var i = 0; i < Count; i++)
        {
            var (art, x, y, angle, seconds) = Sprite(i);
            var sep = i == 0 ? "" : ",\n";
            objects.Append(CultureInfo.InvariantCulture, $"{sep}{{ \"name\": \"S{i}\", \"position\": [{x}, {y}], \"rotation\": {angle}, \"scale\": {Scale}, \"sprite\": {{ \"name\": \"{Art[art]}\", \"order\": {art} }} }}");
            tweens.Append(CultureInfo.InvariantCulture, $"{sep}{{ \"target\": \"S{i}\", \"kind\": \"rotateLocal\", \"to\": {angle + 90f}, \"duration\": {seconds}, \"loops\": -1, \"loop\": \"yoyo\", \"ease\": \"InOutSine\" }}");
        }
        return $"{{ \"name\": \"ManySprites\", \"objects\": [\n{objects}\n], \"tweens\": [\n{tweens}\n] }}";
    }
}
